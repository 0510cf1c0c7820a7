global using Quellix.Content.Theme;
global using Quellix.Records;
global using JsonList = System.Collections.Generic.List<object?>;
global using JsonMap = System.Collections.Generic.Dictionary<string, object?>;
