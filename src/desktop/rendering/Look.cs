namespace Quellix.Desktop.Rendering;

/// <summary>
/// What a software GPU compiles anew the first time a batch shows it: the program, whether it draws into a texture,
/// and the kind of each texture it samples, a few bits apiece (see <see cref="TextureStore.LookOf"/>).
/// </summary>
internal readonly record struct Look(Engine.Drawing.Shader Shader, bool Masked, bool IntoTexture, long Samplers);
