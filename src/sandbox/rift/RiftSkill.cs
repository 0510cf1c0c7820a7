namespace Quellix.Sandbox.Rift;

/// <summary>A node of the skill tree. The client knows each skill's text and icon by its id.</summary>
public sealed record RiftSkill(int Id, int ParentId, double Value = 0);
