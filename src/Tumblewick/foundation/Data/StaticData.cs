namespace Tumblewick.Foundation.Data;

/// <summary>Base of every static table record; fields are filled from the columns of the same name.</summary>
public abstract class StaticData
{
}
