// What nearly every file of this project reads; a file names only the namespaces particular to it.
global using System.Text.Json.Nodes;
