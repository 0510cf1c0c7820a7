/*
 * Fills the row from one news record and, on a click, opens the last page of that record's forum
 * subject.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

/// <summary>A row of the news list, which leads to the article's subject on the forum.</summary>
public sealed partial class NewsBannerPrefab : Component
{
    /// <summary>
    /// OnClick reads it too, so SetNews must come before the row can be clicked.
    /// </summary>
    private News news = null!;

    public void SetNews(News shown)
    {
        news = shown;
        Refresh();
    }

    private void Refresh()
    {
        // The title is escaped so that it shows as plain text, whereas the body is HTML and gets
        // converted.
        newsTitleText.Text = RichText.Escape(news.Title);
        newsContentText.Text = TolvikText.HTMLToString(news.Body);
        newsDateText.Text = TolvikUtils.GetDateTimeFromTimestamp(news.Date).ToString("G", TranslationMng.Instance.Culture);
        ImageAPI.LoadImage(this, news.Banner, newsBannerImg);
    }

    private void OnClick() =>
        LinkURL.OpenPage("/community/forum/", $"&mode=viewsubject&id_subject={news.ForumSubjectID}&subject_page=last");
}
