/*
 * Checks how season schedules written as JSON turn into dates, a season id and an active flag.
 * Read builds a schedule from text, InitSchedule works out its season from the test clock, and
 * IsActive compares that season with the clock again. Now therefore has to be set before
 * InitSchedule. Other tests pass schedules through PassConfig to see that a broken one does not
 * stop the rest, and write them out and read them back.
 */
using System.Globalization;
using Engine;
using KorvessaGames.PassModule;
using KorvessaGames.PassModule.Schedules;
using Newtonsoft.Json;

namespace Economy.Tests.Pass;

public sealed class ScheduleTests : EconomyTest
{
    /// <summary>
    /// Single quotes stand for double ones to keep the test strings readable, so no value may
    /// contain an apostrophe. The schedule is only read here; its dates stay unset until the caller
    /// runs InitSchedule.
    /// </summary>
    private static SeasonSchedule Read(string json) =>
        JsonConvert.DeserializeObject<SeasonScheduleData>("{\"schedule\":" + json.Replace('\'', '"') + "}", Resources.JsonSettings).schedule!;

    /// <summary>
    /// Both styles are needed: AssumeUniversal reads the text as UTC, and without AdjustToUniversal
    /// the result would be converted to the machine's local time and the tests would depend on its
    /// zone.
    /// </summary>
    private static DateTime Day(string day) => DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    private const string ChristmasToNewYear = "{'ScheduleType':'FixedDate','seasonId':'winter','startDay':20,'startMonth':12,'endDay':10,'endMonth':1}";
    /// <summary>
    /// Day 350 is 16 December in a common year and 15 December in a leap year, which is why the
    /// expected starts differ between 2029 and 2028.
    /// </summary>
    private const string LateDecemberByDay = "{'ScheduleType':'DayOfYear','seasonId':'winter','startDayOfYear':350,'endDayOfYear':10}";
    /// <summary>
    /// Seasons start every 7 days from Monday 1 January 2024 and the ids repeat after three. DAYS
    /// is replaced in each row; with 5, two days of every week have no season.
    /// </summary>
    private const string ThreeWeeks = "{'ScheduleType':'Weekly','seasonIds':['a','b','c'],'firstStartDate':{'SerializedDateTime':'2024-01-01'},'durationInDays':DAYS}";
    /// <summary>
    /// The day of the first date, the 15th, is the start day in every month, and an offset of 0
    /// ends the season on the month's last day. The ids alternate, so January is a, February b and
    /// March a.
    /// </summary>
    private const string TwoMonths = "{'ScheduleType':'Monthly','seasonIds':['a','b'],'firstStartDate':{'SerializedDateTime':'2024-01-15'},'monthEndOffset':0}";

    /// <summary>
    /// End dates are exclusive: on 10 January the winter season is over and the next December's is
    /// shown. Days a month lacks move to its last day, so 31 February becomes the 29th in 2028 and
    /// the 28th in 2027. For the weekly rotation, 16 January is 15 days after the first start, 15 /
    /// 7 = 2, which picks c; on the 22nd, 21 / 7 = 3 wraps round to a. Before the first start, the
    /// first season is given as inactive.
    /// </summary>
    public static TheoryData<string, string, string, string, string, bool> Dates() => new()
    {
        // schedule, now, start, end, season id, active
        { ChristmasToNewYear, "2030-12-25", "2030-12-20", "2031-01-10", "winter", true },
        { ChristmasToNewYear, "2031-01-05", "2030-12-20", "2031-01-10", "winter", true },
        { ChristmasToNewYear, "2031-01-10", "2031-12-20", "2032-01-10", "winter", false },
        { ChristmasToNewYear, "2031-06-01", "2031-12-20", "2032-01-10", "winter", false },
        { "{'ScheduleType':'FixedDate','seasonId':'feb','startDay':31,'startMonth':2,'endDay':31,'endMonth':4}", "2028-03-01", "2028-02-29", "2028-04-30", "feb", true },
        { "{'ScheduleType':'FixedDate','seasonId':'feb','startDay':31,'startMonth':2,'endDay':31,'endMonth':4}", "2027-02-27", "2027-02-28", "2027-04-30", "feb", false },
        { LateDecemberByDay, "2030-01-05", "2029-12-16", "2030-01-10", "winter", true },
        { LateDecemberByDay, "2029-01-05", "2028-12-15", "2029-01-10", "winter", true },
        { LateDecemberByDay, "2030-06-01", "2030-12-16", "2031-01-10", "winter", false },
        { "{'ScheduleType':'DayOfYear','seasonId':'spring','startDayOfYear':60,'endDayOfYear':91}", "2028-03-01", "2028-02-29", "2028-03-31", "spring", true },
        { ThreeWeeks.Replace("DAYS", "7"), "2024-01-16", "2024-01-15", "2024-01-22", "c", true },
        { ThreeWeeks.Replace("DAYS", "7"), "2023-12-01", "2024-01-01", "2024-01-08", "a", false },
        { ThreeWeeks.Replace("DAYS", "5"), "2024-01-20", "2024-01-15", "2024-01-20", "c", false },
        { ThreeWeeks.Replace("DAYS", "5"), "2024-01-22", "2024-01-22", "2024-01-27", "a", true },
        { TwoMonths, "2024-03-20", "2024-03-15", "2024-03-31", "a", true },
        { TwoMonths, "2024-03-10", "2024-03-15", "2024-03-31", "a", false },
        { TwoMonths, "2024-02-20", "2024-02-15", "2024-02-29", "b", true },
        { "{'ScheduleType':'MonthlyFixedDate','seasonIds':['a'],'firstStartDate':{'SerializedDateTime':'2024-01-01'},'endDayOfMonth':31}", "2025-04-12", "2025-04-01", "2025-04-30", "a", true },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Each_kind_computes_its_season_on_the_dates_that_matter(string json, string now, string start, string end, string seasonId, bool active)
    {
        Now = Day(now);
        var schedule = Read(json);

        schedule.InitSchedule();

        Assert.Equal((Day(start), Day(end), seasonId, active), (schedule.StartDate, schedule.EndDate, schedule.SeasonID, schedule.IsActive()));
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void A_season_is_over_at_the_exact_instant_of_its_end()
    {
        Now = Day("2031-01-10").AddTicks(-1);
        var schedule = Read(ChristmasToNewYear);
        schedule.InitSchedule();
        Assert.True(schedule.IsActive());

        // InitSchedule is not run again: the dates stay as computed, and IsActive reads the clock
        // on every call.
        Now = Day("2031-01-10");
        Assert.False(schedule.IsActive());
    }

    /// <summary>
    /// These texts all read without an exception; the fault comes out as an error line when the
    /// config is initialised.
    /// </summary>
    [Theory]
    [InlineData("{'ScheduleType':'Weekly','seasonIds':['a'],'firstStartDate':{'SerializedDateTime':'2024-13-01'}}", "Could not parse date: 2024-13-01")]
    [InlineData("{'ScheduleType':'FixedDate','seasonId':'a','startDay':1,'startMonth':13,'endDay':1,'endMonth':2}", "months must be 1 to 12")]
    [InlineData("{'ScheduleType':'DayOfYear','seasonId':'a','startDayOfYear':0,'endDayOfYear':20}", "days of the year must be 1 to 366")]
    [InlineData("{'ScheduleType':'Monthly','seasonIds':[],'firstStartDate':{'SerializedDateTime':'2024-01-01'}}", "no season ids")]
    [InlineData("{'ScheduleType':'Weekly','seasonIds':['a'],'firstStartDate':{'SerializedDateTime':'2024-01-01'},'durationInDays':100000000}", "duration must be 1 to 7")]
    public void An_impossible_schedule_is_refused_once_and_the_other_seasons_stand(string broken, string fault)
    {
        // The pool holds both ids, so a schedule naming "a" is refused for its own fault and not
        // because its season is missing.
        Now = Day("2031-03-14");
        var config = new PassConfig
        {
            seasonSchedules =
            [
                new SeasonScheduleData { schedule = Read(broken) },
                new SeasonScheduleData { schedule = Read("{'ScheduleType':'FixedDate','seasonId':'spring','startDay':1,'startMonth':3,'endDay':1,'endMonth':4}") },
            ],
            seasonPool = { ["a"] = new SeasonPass(), ["spring"] = new SeasonPass { seasonName = "Spring" } },
        };

        config.Initialize();
        // The second call must not report the skipped schedule again, which the single "is
        // skipped" line below confirms.
        config.Initialize();

        // The refused schedule stays first in the list, so the search has to pass over it to reach
        // spring.
        Assert.True(config.TryGetActiveSeason(out var season));
        Assert.Equal("spring", season.SeasonID);
        Assert.False(config.seasonSchedules[0].schedule!.IsActive());
        var errors = ErrorLines();
        Assert.Contains(errors, line => line.Contains(fault, StringComparison.Ordinal));
        Assert.Single(errors, line => line.Contains("is skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_weekly_rotation_without_ids_is_quietly_never_active()
    {
        // The seasonIds key is absent altogether. Unlike the empty list of the monthly case above,
        // this gives minimum dates and an empty id without an error line.
        var schedule = Read("{'ScheduleType':'Weekly','firstStartDate':{'SerializedDateTime':'2024-01-01'}}");

        schedule.InitSchedule();

        Assert.Equal((DateTime.MinValue, DateTime.MinValue, "", false), (schedule.StartDate, schedule.EndDate, schedule.SeasonID, schedule.IsActive()));
        Assert.Empty(ErrorLines());
    }

    /// <summary>
    /// An unknown name, a missing kind and a number each fail while reading, before there is a
    /// schedule to initialise.
    /// </summary>
    [Theory]
    [InlineData("{'ScheduleType':'Yearly','seasonId':'a'}")]
    [InlineData("{'seasonId':'a'}")]
    [InlineData("{'ScheduleType':4}")]
    public void A_schedule_of_no_known_kind_fails_the_read(string json) =>
        Assert.Throws<JsonSerializationException>(() => Read(json));

    [Fact]
    public void The_remote_form_reads_back_what_the_writer_wrote_and_ignores_what_it_cannot_set()
    {
        Now = Day("2024-01-16");
        var list = JsonConvert.DeserializeObject<List<SeasonScheduleData>>(
            "[{\"schedule\":{\"ScheduleType\":\"Weekly\",\"seasonIds\":[\"a\",\"b\"],\"firstStartDate\":{\"SerializedDateTime\":\"2024-01-01\"},\"durationInDays\":7}}]")!;
        var weekly = Assert.IsType<WeeklySchedule>(list[0].schedule);
        // Initialising first fills in the computed values, so the written text holds a SeasonID
        // beside the settings: 15 / 7 = 2, and 2 modulo 2 gives a.
        weekly.InitSchedule();

        var written = JsonConvert.SerializeObject(list);
        Assert.Contains("\"ScheduleType\":\"Weekly\"", written);
        Assert.Contains("\"SeasonID\":\"a\"", written);
        Assert.Contains("\"SerializedDateTime\":\"2024-01-01\"", written);
        Assert.DoesNotContain("HasDate", written);

        // A different week shows that nothing computed is carried over. StartDate is unset after
        // reading although the text was written from an initialised schedule, and InitSchedule
        // then finds 8 / 7 = 1, season b from 8 January.
        Now = Day("2024-01-09");
        var reread = Assert.IsType<WeeklySchedule>(JsonConvert.DeserializeObject<List<SeasonScheduleData>>(written)![0].schedule);
        Assert.Equal(DateTime.MinValue, reread.StartDate);
        reread.InitSchedule();
        Assert.Equal((Day("2024-01-08"), "b", 7), (reread.StartDate, reread.SeasonID, reread.durationInDays));
        Assert.Equal(Day("2024-01-01"), reread.firstStartDate!.DateTime);
    }
}
