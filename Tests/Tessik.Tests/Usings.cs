global using KorvessaGames.TessikModule;
global using Xunit;
