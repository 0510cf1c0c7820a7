/*
 * Shows a title and a text in a MotionPopup, given by the caller or fetched by id. ShowFAQ opens
 * with a loading title, and its answer callback then overwrites both texts or reports an error and
 * hides the pop-up.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.UI;

/// <summary>The pop-up behind every help mark: a given text, or an entry of the server's help.</summary>
public sealed partial class GenericToolTipView : Component
{
    public static GenericToolTipView Instance => Sole<GenericToolTipView>();

    public void Show(string title, string content)
    {
        // Returns early if the pop-up is already open, so a second call only swaps the text.
        motionPopup.Show();
        Write(title, content);
    }

    public void ShowFAQ(int faqID)
    {
        Show(T._("Loading..."), "");
        API.DoSingleApiCall(new APICall("general.faq", new JsonMap { ["id"] = faqID }, OnAnswer));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (!errors.HasErrors() && data.FindData("FAQQuestion") is { } entry)
            {
                var question = new FAQQuestion(entry);
                Write(question.Title, question.Answer);
                return;
            }

            // The fallback covers an answer with neither errors nor an entry.
            if (!errors.ShowIfAny())
                ErrorsHandler.ShowError(T._("FAQ question {0} can't be loaded", faqID));
            Hide();
        }
    }

    public void Hide() => motionPopup.Hide();

    private void Write(string title, string content)
    {
        titleText.Text = title;
        contentText.Text = content;
        scroll.FitHeight(TallestText);
    }
}
