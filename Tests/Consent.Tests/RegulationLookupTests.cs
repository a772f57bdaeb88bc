/*
 * Checks how the two regulation lookups turn an answer into an Area, and that whatever goes wrong
 * ends in Area.Safe. Most tests point a lookup at a loopback server, ask through Answer, then
 * compare the area with the requests the server saw. Replies that break HTTP itself come from
 * RawReplyServer, and kept answers are read from a local file instead of a host. One test drives
 * the whole consent start by pumping frames. The error log is checked as well, since Safe alone
 * does not tell a failure from a real answer.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.DataUsageConsent.RegulationLookupService;
using KorvessaGames.Orlisk;
using KorvessaGames.PrivacyPolicyPopup;
using TestSupport;

namespace Consent.Tests;

public class RegulationLookupTests : ConsentWorld
{
    // The test's thread runs the engine's main-thread context, which only frames pump: wait off it.
    private static Area Answer(IGetAreaResultAsyncHandler lookup, CancellationToken cancellationToken = default) =>
        Task.Run(() => lookup.GetResultAsync(cancellationToken)).GetAwaiter().GetResult();

    /// <summary>
    /// The identifier alone decides the area, and its case matters: "GDPR" gives Safe where "gdpr"
    /// gives the European area. A missing identifier and a JSON null must also end in Safe rather
    /// than throw.
    /// </summary>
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

    /// <summary>
    /// The bodies name gdpr, so a lookup that ignored the status, the broken JSON or the size would
    /// not answer Safe. The last body is valid JSON, but its text around the padding puts it 30
    /// bytes over MaxAnswerBytes, so length is the one thing wrong with it.
    /// </summary>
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

        // The second call must return the stored Safe: a failure counts as an answer and is not
        // tried again, which the request count of one confirms.
        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(1, server.Requests);
        Assert.Equal(Area.Safe, lookup.Result);
        Assert.Contains(Errors, line => line.Contains("Error while fetching data regulation", StringComparison.Ordinal));
    }

    /// <summary>
    /// Promises 200 bytes of body and sends 21, then the connection closes. The part that arrives
    /// is complete JSON naming gdpr, so a reader that ignored the length would answer with the
    /// European area.
    /// </summary>
    private const string CutShort = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 200\r\n\r\n{\"identifier\":\"gdpr\"}";

    /// <summary>
    /// Each reply breaks at a different point: a short body, a chunk announced as hex 40 (64 bytes)
    /// with 21 sent, two lengths that disagree, a greeting from another protocol, and a close
    /// without a single byte.
    /// </summary>
    public static TheoryData<string> BrokenReplies => new()
    {
        CutShort,
        "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n40\r\n{\"identifier\":\"gdpr\"}",
        "HTTP/1.1 200 OK\r\nContent-Length: 20\r\nContent-Length: 30\r\n\r\n{\"identifier\":\"gdpr\"}",
        "SSH-2.0-OpenSSH_9.2\r\n\r\n",
        "",
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void BrokenHttpRepliesAreSafeAndCached(string reply)
    {
        using var server = new RawReplyServer(reply);
        var lookup = new PlatformRegulationLookupService { Host = server.Host };

        Assert.Equal(Area.Safe, Answer(lookup));
        // The count after the first call is taken as it is, not required to be one; what matters
        // is that the second call adds nothing to it.
        var requests = server.Requests;
        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(requests, server.Requests);
        Assert.Contains(Errors, line => line.Contains("Error while fetching data regulation", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the same broken reply through the full start. The lookup handles the failure itself, so
    /// the manager must finish as Initialized in Safe, with neither its fetching-failed flag nor
    /// its timeout message.
    /// </summary>
    [Fact]
    public void ACutShortAnswerEndsTheStartInSafeAndNotAsATimeout()
    {
        using var server = new RawReplyServer(CutShort);
        UseConfig(new DataUsageConsentConfig { DataRegulationLookupService = new PlatformRegulationLookupService { Host = server.Host } });
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        DataUsageConsentManager.PreInitialize();
        PrivacyPolicy.Instance.Initialize();
        DataUsageConsentManager.Instance.Initialize();

        // The start moves on only as frames are pumped, so the state is checked once it is final.
        Pump(() => IsFinal);

        Assert.Equal(InitializationResult.Initialized, DataUsageConsentManager.Instance.State.Value);
        Assert.False(DataUsageConsentManager.GeoLocationFetchingFailed);
        Assert.Equal(Area.Safe, DataUsageConsentManager.CurrentArea);
        Assert.Contains(Errors, line => line.Contains("Error while fetching data regulation", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.line.Contains("GDPR fetching timeout", StringComparison.Ordinal));
    }

    /// <summary>
    /// One instance writes the answer and a new one reads it, so it has to pass through the file.
    /// The ad service format holds a single yes or no about the European area, so California cannot
    /// be kept in it and comes back as Safe.
    /// </summary>
    [Theory]
    [InlineData(Area.EuropeEconomicArea, Area.EuropeEconomicArea)]
    [InlineData(Area.California, Area.Safe)]
    [InlineData(Area.Safe, Area.Safe)]
    public void WithoutAHostTheKeptAnswerIsReadThroughTheLookup(Area kept, Area adServiceArea)
    {
        new PlatformRegulationLookupService().KeepLocalAnswer(kept);
        new GoogleRegulationLookupService { Host = "" }.KeepLocalAnswer(kept);

        Assert.Equal(kept, Answer(new PlatformRegulationLookupService()));
        Assert.Equal(adServiceArea, Answer(new GoogleRegulationLookupService { Host = "" }));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Null stands for no file at all; the others are written to the lookup's path as they are and
    /// fail in the same ways as answers from a host.
    /// </summary>
    public static TheoryData<string?> BadKeptAnswers => new()
    {
        null,
        "{\"identifier\":\"gdpr\"",
        "<html>gdpr</html>",
        "{\"identifier\":\"gdpr\",\"pad\":\"" + new string('x', HttpGet.MaxAnswerBytes) + "\"}",
    };

    [Theory]
    [MemberData(nameof(BadKeptAnswers))]
    public void AMissingOrBadKeptAnswerIsSafe(string? answer)
    {
        var lookup = new PlatformRegulationLookupService();
        if (answer is not null)
        {
            // The folder may not exist yet, and WriteAllText does not create it.
            Directory.CreateDirectory(Path.GetDirectoryName(lookup.LocalAnswerPath)!);
            File.WriteAllText(lookup.LocalAnswerPath, answer);
        }

        Assert.Equal(Area.Safe, Answer(lookup));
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
            // Holds the answer back until the test releases it. The continuation absorbs the
            // cancellation, so the handler goes on to write instead of throwing.
            await Task.Delay(Timeout.Infinite, release.Token).ContinueWith(_ => { });
            await LoopbackServer.Write(context, "{\"identifier\":\"gdpr\"}");
        });
        var lookup = new PlatformRegulationLookupService { Host = server.Host };
        using var cutOff = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));

        // The token fires after 200 ms while the server is still holding its answer, so the call
        // can return only through cancellation.
        Assert.Equal(Area.Safe, Answer(lookup, cutOff.Token));
        // Lets the waiting handler finish before the server is disposed at the end of the method.
        release.Cancel();
    }

    [Fact]
    public void OfflineAsksNothing()
    {
        using var server = LoopbackServer.Answering("{\"identifier\":\"gdpr\"}");
        var local = new PlatformRegulationLookupService();
        // Kept before the offline flag is set, so a good local answer exists and the Safe result
        // below shows that being offline overrides it as well.
        local.KeepLocalAnswer(Area.EuropeEconomicArea);
        Application.forceOffline = true;
        var lookup = new PlatformRegulationLookupService { Host = server.Host };

        Assert.Equal(Area.Safe, Answer(lookup));
        Assert.Equal(0, server.Requests);
        Assert.Equal(Area.Safe, Answer(local));
    }
}
