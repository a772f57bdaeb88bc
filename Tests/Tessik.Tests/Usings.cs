global using KorvessaGames.TessikModule;
global using Xunit;
global using TessikStore = KorvessaGames.TessikModule.Tessik;
