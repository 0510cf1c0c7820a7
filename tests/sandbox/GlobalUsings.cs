global using System.Net;
global using System.Text.Json.Nodes;
global using Quellix.Content.Cards;
global using Quellix.Sandbox.Accounts;
global using Quellix.Sandbox.Api;
global using Quellix.Sandbox.Collection;
global using Quellix.Sandbox.Progression;
global using Quellix.Sandbox.Pushes;
