global using Quellix.App;
global using Quellix.Engine;
global using Quellix.Engine.Assets;
global using Quellix.Engine.Drawing;
global using Quellix.Engine.Platform;
global using Quellix.Records;
global using JsonList = System.Collections.Generic.List<object?>;
global using JsonMap = System.Collections.Generic.Dictionary<string, object?>;
