/*
 * Turns the address of a single picture into its bytes, or into a 404 when nothing matches. The
 * folder and file name choose the source: uploads are read as they are, while the others pass
 * through Kept, which tries the disk before it queues the painting. A null picture stands for "not
 * found" along the whole path.
 */
using Microsoft.AspNetCore.Http;
using Quellix.Sandbox.Shop;

namespace Quellix.Sandbox.Pictures;

/// <summary>Serves single pictures: uploaded, or painted when first asked for and then kept, unless they are tiny.</summary>
internal sealed class PictureEndpoint(Catalogue catalogue, Studio studio, Painters painters, Uploads uploads, PaintedFolder? kept)
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private static readonly Task<EncodedPicture?> None = Task.FromResult<EncodedPicture?>(null);

    public async Task Handle(HttpContext context)
    {
        // The arms are tried in order, and a shop name that is not found falls through to end at
        // None. The middle part of an upload's address is ignored here, as it only makes the
        // address new for caches.
        var picture = await (context.Request.Path.Value![SitePaths.Pictures.Length..].Split('/') switch
        {
            ["cards", var name] => CardPicture(name),
            [PicturePaths.UploadFolder, _, var name] => Task.FromResult(uploads.Find(name)),
            [ShopPictures.Folder, var name] when ShopPictures.Find(name) is var (key, hue, icon) =>
                Kept($"shop-{key}", () => studio.ShopItem(hue, icon)),
            [var folder, var name] when CardNamedBy(name) is { } card => Feature(folder, card),
            _ => None,
        });
        if (picture is not null)
        {
            await Wire.Write(context, picture.ContentType, picture.Bytes);
            return;
        }

        context.Response.StatusCode = StatusCodes.Status404NotFound;
    }

    private Task<EncodedPicture?> CardPicture(string name) =>
        CardPictureAddress.FromFileName(name) is { } address && catalogue.FindCard(address.CardId) is { } card
            ? Kept($"card-{address.FileName}", () => studio.Card(card, address.Level, address.IsHd))
            : None;

    /// <summary>
    /// "12.png" gives card 12, while "12.x.png" has three pieces and gives null, as does a number
    /// too large for an int.
    /// </summary>
    private CardDefinition? CardNamedBy(string name) =>
        name.Split('.') is [var number, "png"] && int.TryParse(number, out var id) ? catalogue.FindCard(id) : null;

    private Task<EncodedPicture?> Feature(string folder, CardDefinition card) => folder switch
    {
        PicturePaths.AvatarFolder => Kept($"avatar-{card.Id}", () => studio.Avatar(card)),
        PicturePaths.FigureFolder => Kept($"figure-{card.Id}", () => studio.Figure(card)),
        PicturePaths.BannerFolder => Kept($"banner-{card.Id}", () => studio.Banner(card, catalogue.CardsOf(card.ClanId))),
        _ => None,
    };

    // The name is made of what the address was checked to hold, never of the address itself.
    private Task<EncodedPicture?> Kept(string name, Func<EncodedPicture> paint)
    {
        // Only bytes are kept, so the type is read back from them: what does not start as a PNG is
        // a JPEG, the other format that Studio encodes.
        if (kept?.Find(name) is { } bytes)
            return Task.FromResult<EncodedPicture?>(new EncodedPicture(bytes.AsSpan().StartsWith(PngSignature) ? "image/png" : "image/jpeg", bytes));

        return painters.Run<EncodedPicture?>(() =>
        {
            var picture = paint();
            kept?.Keep(name, picture.Bytes);
            return picture;
        });
    }
}
