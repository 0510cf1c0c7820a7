using Microsoft.AspNetCore.Http;
using Quellix.Sandbox.Shop;

namespace Quellix.Sandbox.Pictures;

/// <summary>Serves single pictures: uploaded, or painted when first asked for and then kept, unless they are tiny.</summary>
internal sealed class PictureEndpoint(Catalogue catalogue, Studio studio, Uploads uploads, PaintedFolder? kept)
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public Task Handle(HttpContext context)
    {
        var picture = context.Request.Path.Value![SitePaths.Pictures.Length..].Split('/') switch
        {
            ["cards", var name] => CardPicture(name),
            [PicturePaths.UploadFolder, _, var name] => uploads.Find(name),
            [ShopPictures.Folder, var name] when ShopPictures.Find(name) is var (key, hue, icon) =>
                Kept($"shop-{key}", () => studio.ShopItem(hue, icon)),
            [var folder, var name] when CardNamedBy(name) is { } card => Feature(folder, card),
            _ => null,
        };
        if (picture is not null)
            return Wire.Write(context, picture.ContentType, picture.Bytes);

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private EncodedPicture? CardPicture(string name) =>
        CardPictureAddress.FromFileName(name) is { } address && catalogue.FindCard(address.CardId) is { } card
            ? Kept($"card-{address.FileName}", () => studio.Card(card, address.Level, address.IsHd))
            : null;

    private CardDefinition? CardNamedBy(string name) =>
        name.Split('.') is [var number, "png"] && int.TryParse(number, out var id) ? catalogue.FindCard(id) : null;

    private EncodedPicture? Feature(string folder, CardDefinition card) => folder switch
    {
        PicturePaths.AvatarFolder => Kept($"avatar-{card.Id}", () => studio.Avatar(card)),
        PicturePaths.FigureFolder => Kept($"figure-{card.Id}", () => studio.Figure(card)),
        PicturePaths.BannerFolder => Kept($"banner-{card.Id}", () => studio.Banner(card, catalogue.CardsOf(card.ClanId))),
        _ => null,
    };

    // The name is made of what the address was checked to hold, never of the address itself.
    private EncodedPicture Kept(string name, Func<EncodedPicture> paint)
    {
        if (kept?.Find(name) is { } bytes)
            return new EncodedPicture(bytes.AsSpan().StartsWith(PngSignature) ? "image/png" : "image/jpeg", bytes);

        var picture = paint();
        kept?.Keep(name, picture.Bytes);
        return picture;
    }
}
