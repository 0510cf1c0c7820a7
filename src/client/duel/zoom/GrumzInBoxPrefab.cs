using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One Grumz in the bet box: a slot to stake up to, or, without a callback, a mark of what fury costs.</summary>
public sealed class GrumzInBoxPrefab(int index, Action<int>? onSlot = null) : Component
{
    private readonly Image grumzImg = Ui.Picture("icons/grumz").Fill();
    private readonly Image onFury = Ui.Picture("icons/fury").Fill();

    public int Index => index;

    public void Show(bool staked, bool onFury)
    {
        grumzImg.SetActive(staked);
        this.onFury.SetActive(onFury);
    }

    public void SetGray() => grumzImg.Material = Material.Grey;

    protected override Node Build()
    {
        Element[] look = [Ui.Picture("icons/grumz-empty").Fill(), grumzImg, onFury];
        return onSlot is null
            ? Ui.Stack(look)
            : Ui.Pressable(() => onSlot(index), look).Named($"Grumz {index + 1}").Set(it => it.Sound = null).Node;
    }
}
