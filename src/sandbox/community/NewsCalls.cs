/*
 * Answers three read-only calls with news built by Newsroom and help texts from Faq, shaping both
 * into the field names that the client reads.
 */
namespace Quellix.Sandbox.Community;

/// <summary>What the home screen reads: news and help entries.</summary>
internal sealed class NewsCalls(World world) : ICallFamily
{
    private readonly Newsroom newsroom = new(world);

    public void Register(CallRouter calls)
    {
        // Without "nb" the limit is int.MaxValue, which lets the whole feed through.
        calls.Add("news.get", call => new { News = newsroom.Articles.Take(call.Int("nb", int.MaxValue)).Select(Describe) });
        calls.Add("news.hotNews", HotNews);
        calls.Add("general.faq", Question);
    }

    /// <summary>
    /// Shows the figure of the newest article's card, in a list of one.
    /// </summary>
    private object HotNews(Call call) => new
    {
        HotNews = newsroom.Articles.Take(1).Select(article =>
            new { news_picture = world.UrlOf(PicturePaths.Figure(article.Card.Id)) }),
    };

    private static object Question(Call call)
    {
        var id = call.Int("id");
        // An unknown id gets the basics, yet the answer repeats the id that was asked: 5 comes
        // back as 5 with the text of entry 1.
        var (title, answer) = Faq.Find(id);
        return new { FAQQuestion = new { id, title, answer } };
    }

    private object Describe(Article article) => new
    {
        id = article.Id,
        title = article.Title.English,
        body = article.Body.English,
        titlePieces = article.Title.ToJson(),
        bodyPieces = article.Body.ToJson(),
        date = article.Date,
        banner = world.UrlOf(PicturePaths.Banner(article.Card.Id)),
        forumSubjectID = article.Id,
        isNB = article.AnnouncesCards,
    };
}
