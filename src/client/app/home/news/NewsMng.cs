using Quellix.Net;

namespace Quellix.App;

/// <summary>Fetches the news once and keeps them for the rest of the run.</summary>
public sealed class NewsMng : Component
{
    private const int NewsCount = 10;

    public static NewsMng Instance => Sole<NewsMng>();

    public List<News> News { get; private set; } = [];

    /// <summary>The picture that goes with the latest news.</summary>
    public string? NewsPictURL { get; private set; }

    /// <summary>
    /// Fetches the news and the latest one's picture while a session loads, so that the home screen has them as it comes in
    /// rather than asking once it is up.
    /// </summary>
    public void LoadAhead() => LoadNews(this, () =>
    {
        // An animation is decoded for its image alone, and would only be decoded twice.
        if (NewsPictURL is { } url && !ImageAPI.IsGif(url))
            SpriteAPI.LoadSprite(this, url, _ => { });
    });

    /// <summary>Calls back while the caller exists. An answer with errors ends the load silently.</summary>
    public void LoadNews(Element caller, Action onNewsLoaded)
    {
        if (News.Count > 0)
        {
            Finish();
            return;
        }

        // Asked together, so that the picture of the latest news is known one answer sooner.
        var hasNews = false;
        API.DoSingleApiCall(new APICall("news.get", new JsonMap { ["nb"] = NewsCount }, OnNews));
        API.DoSingleApiCall(new APICall("news.hotNews", null, OnHotNews));

        void OnNews(Data data, ErrorsData? errors)
        {
            if (errors.HasErrors())
                return;

            News = data.GetRecords("News", news => new News(news));
            hasNews = data.Exist("News");
        }

        void OnHotNews(Data data, ErrorsData? errors)
        {
            if (!hasNews || errors.HasErrors())
                return;

            if (data.GetRecords("HotNews", hot => hot) is [var first, ..] && first.Exist("news_picture"))
                NewsPictURL = first.GetText("news_picture");
            Finish();
        }

        void Finish()
        {
            if (Exists(caller))
                onNewsLoaded();
        }
    }
}
