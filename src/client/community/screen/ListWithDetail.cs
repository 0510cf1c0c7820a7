using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>A tab that pages its lines in on the left and shows the one chosen on the right.</summary>
public static class ListWithDetail
{
    private const float ListWidth = 720;

    /// <param name="chooseNote">What the right side says while no line is chosen.</param>
    /// <param name="detail">The chosen line's side, hidden until one is.</param>
    public static Node Build<T>(PagedList<T> list, string icon, string choose, Node detail, out Node chooseNote) =>
        Ui.Row(Space.Wide,
            list.Width(ListWidth).FillHeight(),
            Ui.Well(
                Ui.Stack(
                    Ui.EmptyNote(icon, choose).As(out chooseNote),
                    detail.Fill(Space.Large).Hidden())
                .Fill())
            .Fill())
        .Fill();

    public static void ShowChosen(Node chooseNote, Node detail, bool chosen)
    {
        chooseNote.SetActive(!chosen);
        detail.SetActive(chosen);
    }
}
