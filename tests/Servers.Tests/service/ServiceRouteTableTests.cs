/*
 * Compares two sorted sets of "METHOD /path" strings: one parsed from the route table in
 * README.md, the other read from the endpoints of a freshly built app. Both sides pass through
 * Normalise, so parameter names may differ while the shape of a route may not. The README is found
 * by walking up from the test binaries to the folder with the solution, and the test is skipped
 * when there is none.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Routing;
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>The README's route table of the service names exactly the routes the server maps.</summary>
public sealed partial class ServiceRouteTableTests
{
    private static readonly string[] Methods = ["GET", "POST", "PUT", "DELETE"];

    [Fact]
    public async Task The_readme_route_table_lists_what_the_server_serves()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        if (dir is null) Assert.Skip("Not run from inside the repository.");
        var documented = Documented(File.ReadAllText(Path.Combine(dir.FullName, "README.md")));

        string folder = Path.Combine(Path.GetTempPath(), "service-routes-" + Guid.NewGuid().ToString("N"));
        await using var app = ServiceApp.Build(new ServiceServerOptions { DataDirectory = folder, OperatorKey = "k" });
        var mapped = new SortedSet<string>(StringComparer.Ordinal);
        // An endpoint without HTTP method metadata adds nothing, and one with several methods adds
        // an entry for each.
        foreach (var source in ((IEndpointRouteBuilder)app).DataSources)
            foreach (var endpoint in source.Endpoints.OfType<RouteEndpoint>())
                foreach (var method in endpoint.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? [])
                    mapped.Add(method + " " + Normalise(endpoint.RoutePattern.RawText!));
        // The app is still alive here, so a file it holds open can make the delete throw; the
        // folder then stays behind and the test goes on.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }

        // Two empty sets would compare equal, so this rules out a pass that looked at nothing.
        Assert.NotEmpty(mapped);
        Assert.Equal(string.Join('\n', mapped), string.Join('\n', documented));
    }

    /// <summary>
    /// Reads the first cell of each "/v1/" row: a method word applies to the paths after it, and a path
    /// without "/v1/" continues the row's first path's resource ("/v1/guilds" then "/mine/goods").
    /// </summary>
    private static SortedSet<string> Documented(string readme)
    {
        var routes = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var line in readme.Split('\n'))
        {
            if (!line.StartsWith("| `", StringComparison.Ordinal)) continue;
            // The line starts with a bar, so index 0 is the empty text before it and index 1 is
            // the first cell.
            string cell = line.Split('|')[1];
            if (!cell.Contains("/v1/", StringComparison.Ordinal)) continue;
            var methods = new List<string>();
            bool pending = false;
            string? resource = null;
            foreach (Match token in Code().Matches(cell))
            {
                string text = token.Groups[1].Value;
                string[] words = text.Split(' ', 2);
                string path;
                if (Methods.Contains(words[0]))
                {
                    // A method that follows a path starts a new list, while one that follows a
                    // bare method word joins it: `GET` `PUT /v1/a` yields both GET /v1/a and PUT
                    // /v1/a.
                    if (!pending) methods.Clear();
                    methods.Add(words[0]);
                    pending = words.Length == 1;
                    if (pending) continue;
                    path = words[1];
                }
                else
                {
                    pending = false;
                    path = text;
                }
                path = path.Split('?')[0];
                // Index 2 is the segment after "v1", and the row's first full path wins:
                // "/v1/guilds/{id}" sets "/v1/guilds", so a later "/mine/goods" becomes
                // "/v1/guilds/mine/goods".
                if (path.StartsWith("/v1/", StringComparison.Ordinal)) resource ??= "/v1/" + path.Split('/')[2];
                else path = resource + path;
                foreach (var method in methods) routes.Add(method + " " + Normalise(path));
            }
        }
        return routes;
    }

    /// <summary>
    /// Turns "/v1/guilds/{id}" into "/v1/guilds/{}".
    /// </summary>
    private static string Normalise(string path) => Parameter().Replace(path, "{}");

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Code();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Parameter();
}
