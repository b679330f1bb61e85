using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>Clips the drawing of its children to its rectangle, and the pointer to it as well (scroll viewports).</summary>
public sealed class RectMask : Behaviour { }
