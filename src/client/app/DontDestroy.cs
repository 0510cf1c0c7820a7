namespace Quellix.App;

/// <summary>Keeps its node across scene loads, and removes a later node of the same name.</summary>
public sealed class DontDestroy(bool allowDuplicates = false) : Component
{
    private static readonly List<string> ExistingList = [];

    protected override void OnCreate()
    {
        if (!allowDuplicates && ExistingList.Contains(Node.Name))
        {
            Node.Destroy();
            return;
        }

        Log.Info("Don't destroy : " + Node.Name);
        Scenes.KeepAcrossLoads(Node);
        ExistingList.Add(Node.Name);
    }
}
