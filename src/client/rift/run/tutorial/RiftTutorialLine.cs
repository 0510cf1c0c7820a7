using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>One line of the run's tutorial: who speaks, what it waits for, and where a reopened screen may resume at it.</summary>
/// <param name="StageCheckpoint">The index of the stage (its number less one) at which the line is a resume point.</param>
/// <param name="TalkString">An untranslated key; empty for a line that does not talk.</param>
public sealed record RiftTutorialLine(
    int Order, TUTORIAL_NPC NPC, TUTORIAL_ACTION Action, int StageCheckpoint, STEP StageCheckpointStep, string TalkString);
