/*
 * Fills a built bubble from a chat line and keeps its text so that later lines can join it.
 * ClubChatView picks the shape with KindOf, adds the component, then calls SetChatBubble once, and
 * AppendText for further text. rawString stays unescaped, and ShowText escapes the whole of it at
 * each change.
 */
using static Quellix.Records.EmotesConfig;

namespace Quellix.Community.Chat;

/// <summary>
/// One bubble of the chat window: one line, or several lines of one player in a row. Its look follows who wrote the
/// first line and whether it is an emote.
/// </summary>
public sealed partial class ChatBubbleUI(ChatBubbleUI.Kind kind) : Component
{
    private const float CurlSeconds = 0.33f;
    private const float CurlStart = 2;

    /// <summary>
    /// Cuts the picture along a diagonal fold and draws the mirrored part over it as a paler flap.
    /// At movement 0 the fold lies at 1 and the flap has no width, so the picture is whole; at 2
    /// the fold is 1 - 0.3 * 2 = 0.4, and everything beyond it is transparent.
    /// </summary>
    private static readonly Shader PageCurl = new("page-curl", """
        uniform float _PageCurl_rotation_1 = 0.1;
        uniform float _PageCurl_Curve_1 = 0.3;
        uniform float _PageCurl_movement_1 = 0.0;
        vec4 shade(vec2 uv) {
            float slope = 1.0 + _PageCurl_rotation_1;
            float along = (uv.x + uv.y * slope) / (1.0 + slope);
            float fold = 1.0 - 0.3 * _PageCurl_movement_1;
            if (along > fold) return vec4(0.0);
            float back = fold - along;
            vec2 mirrored = uv + vec2(1.0, slope) * (2.0 * back / (1.0 + slope));
            vec4 flap = texture(_MainTex, mirrored);
            bool onFlap = back < _PageCurl_Curve_1 * _PageCurl_movement_1 && all(lessThanEqual(mirrored, vec2(1.0))) && flap.a > 0.1;
            if (onFlap) return vec4(mix(flap.rgb, vec3(flap.a), 0.65), flap.a);
            return texture(_MainTex, uv);
        }
        """);

    /// <summary>
    /// A template: StickerEffect clones it, so each bubble animates its own movement value.
    /// </summary>
    private static readonly Material StickerMat = new(PageCurl);

    private string rawString = "";

    /// <summary>
    /// Own and Emote combine, so the local player's emote is 3; Other is merely the absence of Own,
    /// and KindOf returns System alone.
    /// </summary>
    [Flags]
    public enum Kind
    {
        Other = 0,
        Own = 1,
        Emote = 2,
        System = 4,
    }

    /// <summary>The first line of the bubble.</summary>
    public ChatBubble ChatBubble { get; private set; } = null!;

    public string RawString => rawString;

    public bool IsSenderHidden { get; private set; }

    public static Kind KindOf(ChatBubble line) =>
        line.IsSystem ? Kind.System : (Player.IsLocalID(line.PlayerID) ? Kind.Own : Kind.Other) | (line.IsEmote ? Kind.Emote : 0);

    public void SetChatBubble(ChatBubble line, bool hideSender)
    {
        (ChatBubble, IsSenderHidden) = (line, hideSender);
        Node.Name = "chat line " + line.Message;
        dateText.Text = line.Date;
        playerNameText?.SetActive(!hideSender);
        if (playerNameText is not null)
            playerNameText.Text = RichText.Escape(line.PlayerLogin);

        rawString = line.IsEmote ? "" : line.Message;
        ShowText();
        if (emotePrefab is null || !line.IsEmote)
            return;

        emotePrefab.SetActive(line.KnownEmote is not null);
        if (line.KnownEmote is not { } emote)
            return;

        emotePrefab.SetEmote(emote, line.PlayerLevel);
        if (emote != EMOTE.LEVEL)
            StickerEffect();
    }

    public void AppendText(string text)
    {
        // Joining "b" to "a" gives two lines in one bubble; ChatBubble and the date remain those
        // of the first.
        rawString = rawString + "\n" + text;
        ShowText();
    }

    /// <summary>
    /// Needs a bubble of an emote kind, as emotePrefab is null in the others.
    /// </summary>
    public void StickerEffect()
    {
        var picture = emotePrefab!.EmoteImg;
        var material = StickerMat.Clone()
            .Set("_PageCurl_rotation_1", 0.1f).Set("_PageCurl_Curve_1", 0.3f).Set("_PageCurl_movement_1", CurlStart);
        picture.Material = material;
        // Runs from fully curled to flat; at 0 the shader returns the plain picture, so the
        // material can then be dropped without a visible jump.
        Tween.Value(this, CurlStart, 0, CurlSeconds, value => material.Set("_PageCurl_movement_1", value))
            .Then(() => picture.Material = null);
    }

    private void ShowText()
    {
        if (messageText is not null)
            messageText.Text = RichText.Escape(rawString);
    }
}
