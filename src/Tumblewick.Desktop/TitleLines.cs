namespace Tumblewick.Desktop;

/// <summary>
/// The texts of the title screen: the game's name and tagline in the shown edition, and a line for the other edition
/// (its name, or its tagline when the name is the same in both).
/// </summary>
public sealed record TitleLines(string Title, string Subtitle, string OtherTitle);
