namespace Quellix.Sandbox.Pictures;

/// <summary>A picture file, ready to be sent.</summary>
internal sealed record EncodedPicture(string ContentType, byte[] Bytes);
