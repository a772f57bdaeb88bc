/*
 * Checks how the Android install source becomes the Firebase user properties InstallingPackageName
 * and PackageSource. Each test sets the static PackageManager fields before StartAnalytics,
 * because the lookup happens during that start, and then reads the SetUserProperty calls from the
 * Firebase log.
 */
using Engine;
using KorvessaGames.VantrellModule;
using Platform.AndroidServices;

namespace Analytics.Tests;

public sealed class InstallSourceTests : AnalyticsWorld
{
    private const string Store = "com.android.vending";

    /// <summary>
    /// Building a dictionary throws on a repeated key, so a property set twice during one start
    /// also fails the test.
    /// </summary>
    private Dictionary<string, string> UserProperties() =>
        Calls("firebase").Where(static c => c.GetProperty("call").GetString() == "SetUserProperty")
            .ToDictionary(static c => c.GetProperty("name").GetString()!, static c => c.GetProperty("value").GetString()!);

    /// <summary>
    /// A null installer becomes blank text. The last row repeats the store row at level 29: the
    /// installing package is still reported, but source 2 now gives PackageSourceUnspecified.
    /// </summary>
    [Theory]
    [InlineData(PackageManager.InstallSourceApiLevel, null, 0, "", "PackageSourceUnspecified")]
    [InlineData(PackageManager.InstallSourceApiLevel, Store, 2, Store, "PackageSourceStore")]
    [InlineData(PackageManager.InstallSourceApiLevel, "org.example.sideloader", 1, "org.example.sideloader", "PackageSourceOther")]
    [InlineData(29, Store, 2, Store, "PackageSourceUnspecified")]
    public void TheInstallerBecomesTwoUserProperties(int sdkInt, string? installer, int source, string installing, string packageSource)
    {
        PackageManager.SdkInt = sdkInt;
        PackageManager.Installed = new Platform.AndroidServices.InstallSourceInfo(installer, installer, installer, source);
        RegisterProviders();
        StartAnalytics();

        var properties = UserProperties();
        Assert.Equal(installing, properties["InstallingPackageName"]);
        Assert.Equal(packageSource, properties["PackageSource"]);
        // The initiating package is expected blank below InstallSourceApiLevel, and a null
        // installer also joins as nothing. The closing newline makes the match cover the whole
        // value.
        var expectedLine = "Initiating Package Name: " + (sdkInt < PackageManager.InstallSourceApiLevel ? "" : installer) + "\n";
        Assert.Contains(TakeLines(), l => l.line.Contains("Install Source Information:") && l.line.Contains(expectedLine));
    }

    [Fact]
    public void AFailedLookupSetsNoInstallPropertiesAndTheStartGoesOn()
    {
        // The lookup throws during the start: the error must be logged, PackageSource left unset
        // and Firebase still become ready.
        PackageManager.Failure = new InvalidOperationException("package manager gone");
        RegisterProviders();
        StartAnalytics();

        Assert.True(FirebaseAnalyticsService.Instance.Ready);
        Assert.DoesNotContain("PackageSource", UserProperties().Keys);
        Assert.Contains(LinesOf(LogType.Error, LogType.Exception), static l => l.Contains("package manager gone"));
    }
}
