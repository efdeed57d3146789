// The level tests read the engine as the game's components do (the game's own global usings are
// compiled in, see Game.Tests.csproj), and the game's types by their plain names.
global using Summitstride;
