// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using NameRules;
global using ServerKit;
global using System.Globalization;
global using System.Text.Json.Nodes;
global using System.Text.Json;
global using System.Text;
