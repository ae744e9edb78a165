// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using Engine.Art;
global using Engine.Raylib;
global using Engine.Rendering;
global using Engine;
global using Game.Battle;
global using Game.Desktop;
