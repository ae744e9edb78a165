// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using Game.Data;
global using System.Globalization;
global using System.Text;
