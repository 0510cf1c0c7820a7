namespace Quellix.App;

/// <summary>Keeps its object across scene loads, and removes later objects of the same name.</summary>
public sealed class DontDestroy(bool allowDuplicates = false) : Component
{
    private static readonly List<string> ExistingList = [];

    protected override void OnCreate()
    {
        var name = Node.ToString();
        if (!allowDuplicates && ExistingList.Contains(name))
        {
            Node.Destroy();
            return;
        }

        Log.Info("Don't destroy : " + name);
        Scenes.KeepAcrossLoads(Node);
        ExistingList.Add(name);
    }
}
