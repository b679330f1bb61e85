using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// How to draw one sprite by code: its size in canvas units, a drawing in those units, and, for nine-sliced
/// panels, the border (in units) that keeps its size. It is rendered at <see cref="PixelsPerUnit"/> texture pixels per unit.
/// </summary>
public sealed record SpriteDefinition(float Width, float Height, Action<IRenderer> Draw, float Border = 0f, float PixelsPerUnit = 2f);
