// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using Engine.Raylib;
global using Engine;
global using OwnServer;
global using System.Globalization;
