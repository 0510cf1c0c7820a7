using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Pictures;

/// <summary>Serves single pictures, uploaded or painted when they are asked for.</summary>
internal sealed class PictureEndpoint(Catalogue catalogue, Studio studio, Uploads uploads)
{
    public Task Handle(HttpContext context)
    {
        var picture = context.Request.Path.Value![SitePaths.Pictures.Length..].Split('/') switch
        {
            ["cards", var name] => CardPicture(name),
            [PicturePaths.UploadFolder, var name] => uploads.Find(name),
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
            ? studio.Card(card, address.Level, address.IsHd)
            : null;

    private CardDefinition? CardNamedBy(string name) =>
        name.Split('.') is [var number, "png"] && int.TryParse(number, out var id) ? catalogue.FindCard(id) : null;

    private EncodedPicture? Feature(string folder, CardDefinition card) => folder switch
    {
        PicturePaths.AvatarFolder => studio.Avatar(card),
        PicturePaths.FigureFolder => studio.Figure(card),
        PicturePaths.BannerFolder => studio.Banner(card, catalogue.CardsOf(card.ClanId)),
        _ => null,
    };
}
