using System.Diagnostics;
using Quellix.App;
using Quellix.Collection;
using Quellix.Content.Cards;

namespace Quellix.Bench;

/// <summary>
/// A veteran opens the collection of a catalogue of this many cards and shows every copy, timed; then, unless only the
/// loading is wanted, scrolls the grid by wheel and by drag.
/// </summary>
public abstract class CollectionBench(int catalogueSize, bool scrolls) : BenchJourney
{
    private const int WheelTurns = 12;
    private const int Drags = 8;
    private const float DragLength = 400;

    // The peak of the game as shipped is measured elsewhere; this one is of a catalogue four times as large.
    public override string PeakKey => scrolls ? base.PeakKey : $"peak_mb_{catalogueSize}_cards";

    public override void Run()
    {
        SandboxOptions = SandboxOptions with { Catalogue = Catalogue.Default.EnlargedTo(catalogueSize) };
        this.ReachHome(PreparedAccount.Veteran);
        SettingsMng.Instance.CurrentScrollableCollectionIndex = 1;

        Section = () => CollectionView.Instance is null ? null : "opening";
        var watch = Stopwatch.StartNew();
        var view = this.OpenCollection();
        var opening = watch.Elapsed.TotalSeconds;
        Click("Filters");
        Click("Copies");
        watch.Restart();
        Click("All");
        Until(() => view.FilteredCards!.Count > catalogueSize * 4, what: "every copy");
        var filtering = watch.Elapsed.TotalSeconds;
        Figures[$"catalogue_{catalogueSize}_s"] = opening + filtering;
        Figures[$"catalogue_{catalogueSize}_open_s"] = opening;
        Figures[$"catalogue_{catalogueSize}_filter_s"] = filtering;
        if (!scrolls)
            return;

        Pass(0.5f);
        Press(Key.Escape);
        Until(() => !IsVisible(view.FiltersUI));
        Pass(1);
        Scroll(view.CardsLayout.Parent!);
        PlayIdle("collection");
        NoteDrawnArea();
        NoteMemory();
        Figures.AddFrames("collection", Frames.Of("scroll"), Frames.Of("opening", "scroll", IdleSection("collection")));
    }

    private void NoteDrawnArea()
    {
        var frame = new DrawList();
        frame.RecordFrame();
        (var batches, Figures["collection_drawn_screens"]) = DrawnArea.Of(frame);
        Figures["collection_batches"] = batches;
    }

    // What the peak is made of: the heap and the textures that stay, beside the working set now.
    private void NoteMemory()
    {
        const double Megabyte = 1 << 20;
        using var process = Process.GetCurrentProcess();
        var (heap, textures) = LiveMemory();
        (Figures["collection_heap_mb"], Figures["collection_texture_mb"]) = (heap / Megabyte, textures / Megabyte);
        Figures["collection_working_set_mb"] = process.WorkingSet64 / Megabyte;
    }

    private void Scroll(Node grid)
    {
        Section = () => "scroll";
        for (var turn = 0; turn < WheelTurns; turn++)
            Wheel(grid, -3);
        for (var turn = 0; turn < Drags; turn++)
            Drag(grid, new Vector2(0, DragLength));
        for (var turn = 0; turn < WheelTurns; turn++)
            Wheel(grid, 3);
    }
}
