using Quellix.App;
using Quellix.Rifts.Run;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

/// <summary>The run screen's way out: stay, go home with the run kept on the server, or forfeit the run.</summary>
public sealed partial class ExitRiftPopupView : Component
{
    public static ExitRiftPopupView? Instance => SoleOrNull<ExitRiftPopupView>();

    /// <summary>Whether a forfeit would end anything: a run is on and not already over.</summary>
    public static bool IsRunForfeitable =>
        RiftMng.Instance.CurrentRift?.Step is { } step && step is not (RiftConfig.STEP.NO_RUN or RiftConfig.STEP.GAMEOVER);

    public bool IsShown => popup.IsShown;

    public void Show() => popup.Show();

    public void Hide() => popup.Hide();

    public void OnBack() => Hide();

    /// <summary>The run is neither ended nor paused: the hub resumes it.</summary>
    public void OnHome()
    {
        ScenesMng.Instance.ShowHome();
        Hide();
    }

    public void OnForfeit()
    {
        if (RiftScene.Instance is null || !IsRunForfeitable)
        {
            Hide();
            return;
        }

        GenericPopupView.Instance.Show(T._("Forfeit current rift"),
            T._("Are you sure you want to forfeit your current run? You will be able to spend your rewards but you won't be able to progress any further in this run"),
            () =>
            {
                RiftScene.Instance?.ForfeitRift();
                Hide();
            });
    }
}
