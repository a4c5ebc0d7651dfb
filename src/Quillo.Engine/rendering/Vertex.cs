using System.Runtime.InteropServices;

namespace Quillo.Engine;

/// <summary>A corner of a triangle, in pixels from the top left of the screen and shares from the top left of its texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);
