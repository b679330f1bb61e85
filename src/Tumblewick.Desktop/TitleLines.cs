namespace Tumblewick.Desktop;

/// <summary>The texts of the title screen: the game's name and tagline in the shown edition, and its name in the other.</summary>
public sealed record TitleLines(string Title, string Subtitle, string OtherTitle);
