using System.Numerics;

namespace Mirufon.Engine;

/// <summary>A renderer to draw this frame and its local-to-world matrix.</summary>
public readonly record struct RenderItem3D(MeshRenderer Renderer, Matrix4x4 World);
