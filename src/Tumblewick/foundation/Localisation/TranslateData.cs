using Tumblewick.Foundation.Data;
namespace Tumblewick.Foundation.Localisation;

/// <summary>One row of the translation table: a key and its Chinese and English texts.</summary>
public sealed class TranslateData : StaticData
{
    public string Name = "";
    public string Cn = "";
    public string En = "";

    /// <summary>The Chinese text, without one enclosing pair of double quotes.</summary>
    public string cn { get => Unquote(Cn); set => Cn = value; }

    /// <summary>The English text, without one enclosing pair of double quotes.</summary>
    public string en { get => Unquote(En); set => En = value; }

    static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
}
