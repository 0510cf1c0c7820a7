/*
 * Opens, fills and closes the news list, the chat invitation and the clan's note, and brings in
 * the latest news. LoadLatestNews parks the panel off to the side, loads the news and then the
 * picture, whose callback SlideLatestNewsIn moves both into place. OnNews shows its popup first
 * and fills it when the load calls back. The clock toggles the clan's note, whose text depends on
 * day or night.
 */
using Quellix.Net;

namespace Quellix.App;

// The news, the invitation to the community's chat, and the note on the clan whose bonus follows the clock.
public partial class HomeView
{
    private const float NewsParkedX = 5000;
    private const float NewsPictureParkedX = 1098;
    private const float NewsSlideSeconds = 1;

    private const string Welcome =
        "Welcome to <size=32>ZEMBRA CITY</size> {0}!\n\nTo learn all the tricks of the game, there are two main rooms:\n"
        + "- <size=32>THE DOJO</size> with all the classic combat techniques\n"
        + "- <size=32>THE SOLO RIFT MODE</size>, to play quietly and explore the city\n\n\n"
        + "But to truly dive into this vast universe, there is a place filled with passionate players ready to help you.\n\n"
        + "It is there that you will discover all the secrets of Zembra City, "
        + "so join the <size=32>MORVANE QUELLIX</size> community!";

    public void OnDiscord()
    {
        discordGroup.Show();
        // The name is escaped because the text around it carries size tags, and tags within a name
        // would be read as markup too.
        discordText.T_Start(Welcome, RichText.Escape(Player.Name)).Translate();
    }

    private void OnCloseDiscord() => discordGroup.Hide();

    private static void OnDiscordLink() => LinkURL.OpenURL(ServerConfig.COMMUNITY_CHAT_URL, nativeBrowser: true);

    private void LoadLatestNews()
    {
        // Parked at 5000 and deaf to the pointer until the slide ends. With an empty list the
        // callback returns early, and the panel stays parked.
        latestNewsGroup.Offset(NewsParkedX, 0).IgnoresPointer = true;
        NewsMng.Instance.LoadNews(this, () =>
        {
            if (NewsMng.Instance.News is not [var latest, ..])
                return;

            latestNewsTitleText.Text = RichText.Escape(latest.Title);
            latestNewsContentText.Text = latest.Body;
            ImageAPI.LoadImage(this, NewsMng.Instance.NewsPictURL, newsImg, SlideLatestNewsIn);
        });
    }

    private void SlideLatestNewsIn()
    {
        Tween.Cancel(newsImgRT);
        // The picture waits 0.5 s and then slides for 1 s, so it settles half a second after the
        // panel.
        newsImgRT.Offset(NewsPictureParkedX, 0).MoveAnchoredTo(Axis.X, 0, NewsSlideSeconds).Eased(Ease.OutQuad).After(0.5f);
        latestNewsGroup.MoveAnchoredTo(Axis.X, 0, NewsSlideSeconds).Eased(Ease.OutQuad)
            .Then(() => latestNewsGroup.IgnoresPointer = false);
    }

    private void OnNews()
    {
        newsPopup.Show();
        NewsMng.Instance.LoadNews(this, () =>
        {
            // Clears the banners of the last opening, which would otherwise be listed twice.
            newsList.Content.DestroyChildren();
            foreach (var news in NewsMng.Instance.News)
                newsList.Content.Add(new NewsBannerPrefab()).SetNews(news);
            newsList.VerticalPosition = 1;
            noNewsNote.SetActive(NewsMng.Instance.News.Count == 0);
        });
    }

    private void OnCloseNews() => newsPopup.Hide();

    private void ShowEQPopup()
    {
        if (popupEQ.ActiveSelf)
        {
            HideEQPopup();
            return;
        }

        var isDay = DaytimeMng.Instance.IsDay();
        var clan = ClansMng.Instance.GetClan("esquarro");
        // If the clan or its bonus is null the text is empty, and the note opens all the same.
        eqText.Text = (isDay ? clan?.Bonus : clan?.NightBonus)?.LongDescription ?? "";
        dayEQ.SetActive(isDay);
        nightEQ.SetActive(!isDay);
        popupEQ.SetActive(true);
        eqBubble.Scaled(0).ScaleTo(1, 0.33f).Eased(Ease.OutBack);
    }

    private void HideEQPopup() => popupEQ.SetActive(false);

    private void ShowDaytime(bool isDay) => daytimeImg.Picture = Resources.Pictures.Get(isDay ? "icons/sun" : "icons/moon");
}
