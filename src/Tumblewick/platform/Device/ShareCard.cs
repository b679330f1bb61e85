namespace Tumblewick.Platform.Device;

/// <summary>
/// What the share card shows: which art of each part (0 or 1), the glow behind the picture, the building
/// level of the picture (0: the campaign's prize picture), and the description as a picture or a text.
/// </summary>
public sealed record ShareCard(
    int Background,
    int Header,
    int Box,
    int Title,
    int Bottom,
    bool Light,
    int ImageLevel,
    bool DescImg,
    string? DescText);
