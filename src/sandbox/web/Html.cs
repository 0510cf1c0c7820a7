/*
 * Builds the sandbox's web pages by setting a title and a body into one frame with its style
 * inline. Write escapes the title but puts the body in as it stands, so callers must pass text
 * through Escape or Paragraph while they build it.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;
using Quellix.Content;

namespace Quellix.Sandbox.Web;

/// <summary>The frame of every web page, in the game's colours.</summary>
internal static class Html
{
    /// <summary>
    /// Two dollar signs make single braces plain CSS and double braces the places where a colour
    /// goes in.
    /// </summary>
    private static readonly string Style = $$"""
        body { margin: 0; background: {{Palette.Night.ToHex()}}; color: {{Palette.Paper.ToHex()}}; font: 18px/1.5 sans-serif; }
        header { padding: 16px 32px; background: {{Palette.Ink.ToHex()}}; color: {{Palette.Act.ToHex()}}; font-weight: 800; }
        main { max-width: 720px; margin: 32px auto; padding: 0 32px; }
        header, h1, h2 { font-style: italic; text-transform: uppercase; }
        a, b { color: {{Palette.Power.ToHex()}}; }
        small { color: {{Palette.Muted.ToHex()}}; }
        button { display: block; width: 100%; margin: 16px 0; padding: 16px 24px; font: inherit; text-align: left; color: inherit;
                 background: {{Palette.Panel.ToHex()}}; border: 3px solid {{Palette.Ink.ToHex()}}; cursor: pointer;
                 box-shadow: 6px 6px 0 {{Palette.Ink.ToHex()}}; }
        button:hover, button:focus { border-color: {{Palette.Act.ToHex()}}; }
        input { box-sizing: border-box; width: 100%; padding: 12px 16px; font: inherit; color: inherit;
                background: {{Palette.Ink.ToHex()}}; border: 3px solid {{Palette.Panel.ToHex()}}; }
        """;

    /// <summary>
    /// Quotes are encoded too, so the result also fits inside a quoted attribute, as the login
    /// forms use it.
    /// </summary>
    public static string Escape(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// Markup in the text would show as text, so a paragraph with a link has to be written out by
    /// the caller.
    /// </summary>
    public static string Paragraph(string text) => $"<p>{Escape(text)}</p>";

    /// <summary>
    /// Set the status code before calling this, since it sends the response.
    /// </summary>
    public static Task Write(HttpContext context, string title, string body)
    {
        // The no-referrer line keeps the page's address, whose query can hold a login token or a
        // confirmation code, out of the requests that its links make.
        var page = $"""
            <!doctype html>
            <html lang="en">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <meta name="referrer" content="no-referrer">
            <title>{Escape(title)} - Morvane Quellix</title>
            <style>{Style}</style>
            <header>Morvane Quellix</header>
            <main><h1>{Escape(title)}</h1>{body}</main>
            </html>
            """;
        return Wire.Write(context, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
    }
}
