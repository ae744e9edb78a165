// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using Engine.Animation;
global using Engine.Effects;
global using Engine.Hosting;
global using Engine.Physics;
global using Engine.Rendering;
global using Engine.UI;
global using Engine;
global using System.Numerics;
