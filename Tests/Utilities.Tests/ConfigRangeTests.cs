using KorvessaGames.Orlisk.Utilities;

namespace Utilities.Tests;

public sealed class ConfigRangeTests : UtilityTest
{
    private sealed class SampleConfig;

    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(10f, 10f, false)]
    [InlineData(0.5f, 3f, true)]
    [InlineData(-4f, 3f, true)]
    [InlineData(1e30f, 3f, true)]
    [InlineData(float.NaN, 3f, true)]
    [InlineData(float.PositiveInfinity, 3f, true)]
    [InlineData(float.NegativeInfinity, 3f, true)]
    public void A_value_outside_its_range_gives_the_default_with_an_error_naming_the_file_and_key(float value, float used, bool logged)
    {
        Assert.Equal(used, ConfigRange<SampleConfig>.InRange(value, 1f, 10f, 3f, "delay"));

        var errors = Errors.ToArray();
        Assert.Equal(logged, errors.Length == 1);
        if (logged) Assert.StartsWith($"Config/SampleConfig: delay = {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is outside [1, 10]; the default 3 is used.", errors[0]);
    }

    [Fact]
    public void A_rejected_value_read_again_and_again_is_reported_once_and_a_new_one_again()
    {
        for (var read = 0; read < 50; read++) Assert.Equal(5, ConfigRange<SampleConfig>.InRange(-1, 0, 100, 5, "count"));
        Assert.Single(Errors);

        Assert.Equal(5, ConfigRange<SampleConfig>.InRange(int.MaxValue, 0, 100, 5, "count"));
        Assert.Equal(7L, ConfigRange<SampleConfig>.InRange(7L, 0L, 100L, 5L, "count"));
        Assert.Equal(2, Errors.Count());
    }
}
