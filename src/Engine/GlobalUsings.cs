// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using Engine.Animation;
global using Engine.Art;
global using Engine.Effects;
global using Engine.Physics;
global using Engine.Rendering;
global using Engine.UI;
global using System.Collections;
global using System.Globalization;
global using System.Numerics;
global using System.Text;
global using static Engine.UI.UIFactory;
