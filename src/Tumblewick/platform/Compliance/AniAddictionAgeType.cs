namespace Tumblewick.Platform.Compliance;

/// <summary>Age bands of an authenticated player.</summary>
public enum AniAddictionAgeType
{
    UnderEight = 0,
    EightToSixteen = 1,
    SixteenToEighteen = 2,
    Adult = 3,
}
