namespace Quellix.Sandbox.Community.Messaging;

/// <summary>One message of a conversation, as both of its players keep it.</summary>
public sealed record Letter(long Id, int FromId, int ToId, long Date, string Body);
