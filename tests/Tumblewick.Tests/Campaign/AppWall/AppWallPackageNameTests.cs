/*
 * Holds AppWallManger.IsPackageName to a regular expression kept here as the reference: the theory
 * compares both verdicts id by id, so a row carries no expected answer, and the fact covers null
 * and length, which the expression does not settle.
 */
using System.Text.RegularExpressions;
using Tumblewick.Campaign.AppWall;

namespace Tumblewick.Tests.Campaign.AppWall;

public class AppWallPackageNameTests
{
    // What the check must agree with, id for id.
    static readonly Regex DottedName = new(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$");

    /// <summary>
    /// In .NET a closing $ also matches before one final \n, so "com.example\n" counts as a dotted
    /// name, while "\n\n" and "\r\n" endings do not.
    /// </summary>
    [Theory]
    [InlineData("com.gravelin.zelmo")]
    [InlineData("a.b")]
    [InlineData("A_1.b_2.C3")]
    [InlineData("com.example\n")]
    [InlineData("com")]
    [InlineData("")]
    [InlineData(".com.example")]
    [InlineData("com.example.")]
    [InlineData("com..example")]
    [InlineData("com.1example")]
    [InlineData("_com.example")]
    [InlineData("com.exa-mple")]
    [InlineData("com.example\n\n")]
    [InlineData("com.example\r\n")]
    [InlineData("\ncom.example")]
    [InlineData("com.exämple")]
    [InlineData("com.example ")]
    [InlineData("\n")]
    public void A_package_id_is_taken_exactly_when_it_is_a_dotted_name(string id) =>
        Assert.Equal(DottedName.IsMatch(id), AppWallManger.IsPackageName(id));

    [Fact]
    public void An_id_too_long_for_a_preference_key_or_none_is_not_a_package_name()
    {
        Assert.False(AppWallManger.IsPackageName(null));
        // With the 4 characters of "com." this id has 256 and is refused; the next has 255 and is
        // taken.
        Assert.False(AppWallManger.IsPackageName("com." + new string('a', 252)));
        Assert.True(AppWallManger.IsPackageName("com." + new string('a', 251)));
    }
}
