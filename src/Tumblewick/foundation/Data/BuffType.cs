namespace Tumblewick.Foundation.Data;

/// <summary>Kinds of permanent buff granted by complete postcard groups.</summary>
public enum BuffType { Increace = 0, Mystery = 1, DoubleCrit = 2 }
