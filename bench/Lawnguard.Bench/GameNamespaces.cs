// The game's folder namespaces this project reads (the build refuses one it does not).
global using Lawnguard.Game;
global using Lawnguard.Game.Lawn;
global using Lawnguard.Game.Lawn.CreateNewObject;
global using Lawnguard.Game.Lawn.Zombies;
global using Lawnguard.Game.Sound;
global using Lawnguard.Game.Templates;
global using Lawnguard.Game.UI.InGameMenu.Lose;
