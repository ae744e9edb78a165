// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using Engine.UI;
global using Engine;
global using System.Collections;
global using System.Globalization;
