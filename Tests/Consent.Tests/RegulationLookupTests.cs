using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using TestSupport;

namespace Consent.Tests;

public class RegulationLookupTests : ConsentWorld
{
    // The test's thread runs the engine's main-thread context, which only frames pump: wait off it.
    private static Area Answer(IGetAreaResultAsyncHandler lookup, CancellationToken cancellationToken = default) =>
        Task.Run(() => lookup.GetResultAsync(cancellationToken)).GetAwaiter().GetResult();

    [Theory]
    [InlineData("{\"identifier\":\"gdpr\",\"country\":\"DE\",\"region\":\"BE\",\"ageGateLimit\":16}", Area.EuropeEconomicArea)]
    [InlineData("{\"identifier\":\"ccpa\",\"country\":\"US\",\"region\":\"CA\"}", Area.California)]
    [InlineData("{\"identifier\":\"GDPR\"}", Area.Safe)]
    [InlineData("{\"identifier\":\"\"}", Area.Safe)]
    [InlineData("{\"country\":\"TR\"}", Area.Safe)]
    [InlineData("null", Area.Safe)]
    public void PlatformAnswersMapToAreas(string body, Area expected)
    {
        using var server = LoopbackServer.Answering(body);
        var lookup = new PlatformRegulationLookupService { Host = server.Host };

        Assert.Equal(expected, Answer(lookup));
        Assert.Equal([PlatformRegulationLookupService.Path], server.Paths);
    }

    [Theory]
    [InlineData("{\"is_request_in_eea_or_unknown\":true}", Area.EuropeEconomicArea)]
    [InlineData("{\"is_request_in_eea_or_unknown\":false}", Area.Safe)]
    [InlineData("{}", Area.Safe)]
    public void AdServiceAnswersMapToAreas(string body, Area expected)
    {
        using var server = LoopbackServer.Answering(body);
        var lookup = new GoogleRegulationLookupService { Host = server.Host };

        Assert.Equal(expected, Answer(lookup));
        Assert.Equal([GoogleRegulationLookupService.Path], server.Paths);
    }

    public static TheoryData<string, int> FailedAnswers => new()
    {
        { "{\"identifier\":\"gdpr\"}", 500 },
        { "{\"identifier\":\"gdpr\"}", 404 },
        { "{\"identifier\":\"gdpr\"", 200 },
        { "<html>gdpr</html>", 200 },
        { "{\"identifier\":\"gdpr\",\"pad\":\"" + new string('x', HttpGet.MaxAnswerBytes) + "\"}", 200 },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void FailedAnswersAreSafeAndCachedWithoutAnotherRequest(string body, int status)
    {
        using var server = LoopbackServer.Answering(body, status);
        var lookup = new PlatformRegulationLookupService { Host = server.Host };

        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(1, server.Requests);
        Assert.Equal(Area.Safe, lookup.Result);
        Assert.Contains(Errors, line => line.Contains("Error while fetching data regulation", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAnsweredLookupIsCached()
    {
        using var server = LoopbackServer.Answering("{\"identifier\":\"gdpr\"}");
        var lookup = new PlatformRegulationLookupService { Host = server.Host };

        Answer(lookup);

        Assert.Equal(Area.EuropeEconomicArea, Answer(lookup));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void ASlowAnswerIsCancelledAndSafe()
    {
        using var release = new CancellationTokenSource();
        using var server = new LoopbackServer(async context =>
        {
            await Task.Delay(Timeout.Infinite, release.Token).ContinueWith(_ => { });
            await LoopbackServer.Write(context, "{\"identifier\":\"gdpr\"}");
        });
        var lookup = new PlatformRegulationLookupService { Host = server.Host };
        using var cutOff = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));

        Assert.Equal(Area.Safe, Answer(lookup, cutOff.Token));
        release.Cancel();
    }

    [Fact]
    public void OfflineAsksNothing()
    {
        using var server = LoopbackServer.Answering("{\"identifier\":\"gdpr\"}");
        Application.forceOffline = true;
        var lookup = new PlatformRegulationLookupService { Host = server.Host };

        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(0, server.Requests);
    }
}
