using Quellix.Rifts.Arena;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Map;

/// <summary>One node of the map: a stage ahead, or a fake one that draws the road beyond what can be seen.</summary>
public sealed partial class RiftPathPrefab(bool isFake) : Component
{
    private const float PulseFrom = 0.75f;
    private const float PulseSeconds = 0.5f;

    public Action<RiftPath>? OnStageClicked { get; set; }

    public RiftPath? Path { get; private set; }

    public RiftPathPrefab? ParentPath { get; set; }

    /// <summary>The slot of the node under its parent, from 0 at the top to 4 at the bottom.</summary>
    public int Position { get; set; }

    public bool IsFake => isFake;

    /// <summary>Its dot swells and shrinks, as on a stage the player may choose.</summary>
    public bool IsPulsing => Tween.IsTweening(dot);

    /// <summary>Its centre in the map's layout, from the map's centre.</summary>
    public Vector2 MapPosition { get; private set; }

    /// <summary>From 1, along a chain of fake nodes.</summary>
    public int FakeStageNumber { get; set; }

    /// <summary>The stage number that places it: its stage's, or its place along a fake chain.</summary>
    public int StageNumber => isFake ? FakeStageNumber : Path?.Stage?.StageNumber ?? 0;

    /// <param name="origin">Whether it is the player's node, where the tree starts.</param>
    public void SetPath(RiftPath? p, bool origin)
    {
        if (isFake || p is null)
            return;

        Path = p;
        youAreHereImg.SetActive(origin);
        oldRoadGroup.SetActive(origin && p.Stage?.StageNumber > 1);
        rewardImg.SetActive(p.IsReward);
        Refresh();
    }

    public void Refresh()
    {
        if (Path is not { } path)
            return;

        var stage = path.Stage;
        var type = stage?.GetStageType() ?? STAGE.UNKNOWN;

        environmentName.Text = stage is null ? "" : RichText.Escape(RiftEnvironmentsMng.Instance.GetEnvironment(stage)?.EnvironmentDisplayName ?? "");
        stageTypeImg.Picture = Resources.Pictures.Get(PathLooks.StageMark(type));
        weatherImg.Picture = Resources.Pictures.Get(PathLooks.WeatherMark(stage?.GetWeather() ?? WEATHER.UNKNOWN));
        ShowDifficulty(type, stage?.GetDifficultyIntensity() ?? RiftStage.HiddenDifficulty);
        dotImg.Color = PathLooks.ColorOf(path);
        editionImg.SetActive(path.IsPrismatic);
        if (path.IsPrismatic)
            editionImg.Picture = Resources.Pictures.Get("editions/" + PathLooks.EditionOf(path.Rarity).Edition);
    }

    /// <summary>The node is drawn at <paramref name="scale"/>; its name no smaller than at <paramref name="leastNameScale"/>.</summary>
    public void ScaleTo(float scale, float leastNameScale)
    {
        Node.Scale = new Vector3(scale);
        if (!isFake)
            environmentName.Node.Scale = new Vector3(Math.Max(1, leastNameScale / scale));
    }

    /// <param name="scale">Canvas units to a unit of the layout.</param>
    public void PlaceAt(Vector2 position, float scale)
    {
        MapPosition = position;
        Node.Offset(position.X * scale, position.Y * scale);
    }

    /// <summary>Makes the node one the player may choose, pulsing until then.</summary>
    public void MakeChoosable(Action<RiftPath> choose)
    {
        OnStageClicked = choose;
        Tween.Cancel(dot);
        dot.Scaled(PulseFrom).ScaleTo(1, PulseSeconds).Eased(Ease.OutBack).Yoyo();
    }

    public void OnClick()
    {
        if (OnStageClicked is not null && Path is not null)
            OnStageClicked(Path);
    }

    private void ShowDifficulty(STAGE type, int intensity)
    {
        var hidden = PathLooks.HidesDifficulty(type);
        difficultyGroup.SetActive(!hidden);
        if (hidden)
            return;

        var shown = intensity != RiftStage.HiddenDifficulty && type != STAGE.UNKNOWN ? intensity : 0;
        var mark = Math.Clamp(shown, 0, difficulties.Length - 1);
        for (var index = 0; index < difficulties.Length; index++)
            difficulties[index].SetActive(index == mark);
    }
}
