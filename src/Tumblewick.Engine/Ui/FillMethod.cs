namespace Tumblewick.Engine.Ui;

/// <summary>Which way a filled image grows with its fill amount.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
