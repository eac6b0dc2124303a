// The game's folder namespaces this project reads (the build refuses one it does not).
global using Lawnguard.Game;
global using Lawnguard.Game.Channel;
global using Lawnguard.Game.Levels;
global using Lawnguard.Game.Sound;
global using Lawnguard.Game.Static;
global using Lawnguard.Game.Templates;
