using System.Runtime.InteropServices;

namespace Quellix.Engine.Drawing;

/// <summary>A corner of a quad: its projected position, premultiplied RGBA and, for glyphs, the edge distance.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, float Edge);
