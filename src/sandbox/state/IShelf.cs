namespace Quellix.Sandbox.State;

/// <summary>What the save folder needs of a shelf, whatever it holds.</summary>
internal interface IShelf
{
    string Name { get; }

    Type ItemType { get; }

    IEnumerable<ISavedRecord> Items { get; }

    /// <summary>What the current step found, added, removed or touched.</summary>
    IReadOnlyCollection<ISavedRecord> Reached { get; }

    bool Holds(ISavedRecord record);

    void TouchAll();

    /// <summary>Ends the step: nothing is reached any more.</summary>
    void Forget();

    /// <summary>Removes what the current step added and puts back, in its place, what it removed.</summary>
    void TakeBackMembership();

    void Load(IEnumerable<ISavedRecord> records);
}
