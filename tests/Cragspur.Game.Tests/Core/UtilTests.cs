/*
 * Checks text conversion under several cultures and the fixed cycle of seeds. Both tests touch
 * state that outlives them, the current culture and Util's static seed index, so one restores it
 * and the other sets it first.
 */
using System.Globalization;

namespace Cragspur.Game.Tests.Core;

public sealed class UtilTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("tr-TR")]
    public void Online_texts_read_as_the_same_values_whatever_the_computers_language(string name)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            Assert.True(Util.ToValue("ON", false));
            Assert.True(Util.ToValue("True", false));
            // Unreadable text does not yield the second argument: "yes" gives false despite true,
            // and "abc" gives 0 despite 7.
            Assert.False(Util.ToValue("yes", true));
            Assert.Equal(0, Util.ToValue("abc", 7));
            Assert.Equal(12, Util.ToValue("12", 0));
            // German writes decimals with a comma, so this would differ if the current culture
            // were used.
            Assert.Equal(2.5f, Util.ToValue("2.5", 0f));
            Assert.Equal(new DateTime(2026, 3, 14, 9, 30, 0), Util.ToValue("2026-03-14 09:30:00", DateTime.MinValue));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_seed_cycle_runs_ten_to_two_hundred_and_starts_again()
    {
        // From index 0, calls 1 to 20 give 10 to 200 and call 21 gives 10 again.
        Util.m_CurrentSeedIndex = 0;
        var seeds = Enumerable.Range(0, 21).Select(_ => Util.GetNextSeed()).ToArray();
        Assert.Equal(Enumerable.Range(1, 20).Select(k => k * 10).Append(10), seeds);
    }
}
