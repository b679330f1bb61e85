using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>Keeps its object out of its parent's layout group.</summary>
public sealed class LayoutIgnore : Behaviour { }
