/*
 * Calls every method of a provider contract by reflection on the service registered for it, and
 * checks that each call does nothing but log one warning. Method counts are pinned, so adding an
 * operation to a contract means updating its row here.
 */
using Engine;
using KorvessaGames.VantrellModule;

namespace Analytics.Tests;

public sealed class NullServiceTests : AnalyticsWorld
{
    [Theory]
    [InlineData(typeof(IEngineAnalyticsService), 33, "engine")]
    [InlineData(typeof(IGameAnalyticsService), 29, "game")]
    [InlineData(typeof(IPellacorAnalyticsService), 14, "pellacor")]
    [InlineData(typeof(IFacebookAnalyticsService), 9, "facebook")]
    public void EveryOperationOfAProviderThisBuildLacksOnlyWarns(Type contract, int operations, string provider)
    {
        RegisterProviders();
        var service = Vantrell.Services.Single(contract.IsInstanceOfType);
        // Empties the log of registration lines, so that only the calls below are counted.
        TakeLines();

        var methods = contract.GetMethods();
        // Value-type parameters get their default and the rest null, so an operation must also
        // cope with null arguments.
        foreach (var method in methods)
            method.Invoke(service, method.GetParameters().Select(static p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray());
        service.SendCustom("custom", null);

        Assert.Equal(operations, methods.Length);
        var lines = TakeLines();
        // One line for each contract method plus one for the SendCustom call, for example 9 + 1 =
        // 10 for Facebook.
        Assert.Equal(operations + 1, lines.Length);
        Assert.All(lines, l =>
        {
            Assert.Equal(LogType.Warning, l.type);
            Assert.Contains("You are using " + provider + " analytics service without importing it! Is this intentional?", l.line);
        });
        Assert.False(service.Ready);
        Assert.Empty(Calls("firebase"));
    }
}
