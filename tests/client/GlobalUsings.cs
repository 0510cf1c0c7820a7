global using Quellix.App;
global using Quellix.Community;
global using Quellix.Economy;
global using Quellix.Net;
global using Quellix.Progression;
global using Quellix.Records;
global using Quellix.UI;
global using JsonList = System.Collections.Generic.List<object?>;
global using JsonMap = System.Collections.Generic.Dictionary<string, object?>;
