namespace ServiceServer;

/// <summary>Builds the service: its stores, the fault and error handling, and every route.</summary>
public static class ServiceApp
{
    /// <summary>A configured server, not started yet.</summary>
    public static WebApplication Build(ServiceServerOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.UseUrls(options.Urls);
        // The largest row is 400 KB; nothing a client sends needs more.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 1_000_000);
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(options.Clock);
        builder.Services.AddSingleton(_ => new ServiceDatabase(Path.Combine(options.DataDirectory, "service.db")));
        builder.Services.AddSingleton(_ => new OperatorSettings(options.DataDirectory));
        builder.Services.AddSingleton(_ => BadWordList.Load(options.BadWordFile));
        builder.Services.AddSingleton<AccountStore>();
        builder.Services.AddSingleton<RowStore>();
        builder.Services.AddSingleton<RankingStore>();
        builder.Services.AddSingleton<GuildStore>();
        builder.Services.AddSingleton<LoginRateLimiter>();
        builder.Services.AddSingleton<GameLogLimiter>();
        builder.Services.AddSingleton<IdentityProvider>();
        builder.Services.AddSingleton(options.Faults ?? new FaultInjector());

        var app = builder.Build();
        // Opened now, not on the first request: a bad data folder fails the start, and the files exist at once.
        app.Services.GetRequiredService<ServiceDatabase>();
        app.Services.GetRequiredService<OperatorSettings>();
        app.Services.GetRequiredService<BadWordList>();
        var faults = options.Faults;
        if (faults is not null)
        {
            app.Use(async (context, next) =>
            {
                var fault = faults.Take(context.Request.Method, context.Request.Path.Value ?? "");
                if (fault is not null && await FaultInjector.Apply(context, fault)) return;
                await next(context);
            });
        }
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (ServiceErrorException e)
            {
                if (!context.Response.HasStarted) await e.Error.ToResult().ExecuteAsync(context);
                return;
            }
            catch (BadHttpRequestException e)
            {
                // The body limit is enforced by the web server while the route reads the body.
                if (!context.Response.HasStarted) await BuiltInRefusal(e.StatusCode).ToResult().ExecuteAsync(context);
                return;
            }
            // Refusals the framework answers itself (a query value that is no number, an unknown route) come
            // back without a body; the client reads every failure's error code from one.
            if (!context.Response.HasStarted && context.Response.StatusCode >= 400 && context.Response.ContentType is null)
                await BuiltInRefusal(context.Response.StatusCode).ToResult().ExecuteAsync(context);
        });

        StartupRoutes.Map(app);
        AccountRoutes.Map(app);
        TableRoutes.Map(app);
        RankingRoutes.Map(app);
        SocialRoutes.Map(app);
        GuildRoutes.Map(app);
        GuildRankingRoutes.Map(app);
        CouponRoutes.Map(app);
        PostRoutes.Map(app);
        StoreRoutes.Map(app);
        return app;
    }

    private static ServiceError BuiltInRefusal(int status) => status switch
    {
        StatusCodes.Status413PayloadTooLarge => new(status, "ExceedLimitException", "request body too large"),
        StatusCodes.Status404NotFound => new(status, "NotFoundException", "no such route"),
        StatusCodes.Status405MethodNotAllowed => new(status, "MethodNotAllowedException", "method not allowed"),
        _ => new(status, "BadParameterException", "bad request"),
    };

    /// <summary>Reads the request body as a JSON object, in the shared reader; a body that is none is a bad request.</summary>
    internal static async Task<JsonObject> ReadBody(HttpRequest request)
    {
        var read = await JsonBodyReader.ReadObjectAsync(request);
        return read.Refusal switch
        {
            BodyRefusal.None => read.Body!,
            BodyRefusal.MalformedText => throw new ServiceErrorException(ServiceError.MalformedText),
            BodyRefusal.TooLarge => throw new ServiceErrorException(BuiltInRefusal(read.Status)),
            BodyRefusal.NotJson => throw new ServiceErrorException(ServiceError.NotJson),
            _ => throw new ServiceErrorException(ServiceError.BadBody),
        };
    }

    internal static string? Text(JsonObject body, string name) =>
        body[name] is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    /// <summary>The account behind the request's bearer token; maintenance and a dead token refuse the call.</summary>
    internal static string Owner(HttpContext context)
    {
        var services = context.RequestServices;
        RefuseInMaintenance(context);
        string? header = context.Request.Headers.Authorization;
        string? token = header is not null && header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : null;
        return services.GetRequiredService<AccountStore>().Authenticate(token) ?? throw new ServiceErrorException(ServiceError.BadAccessToken);
    }

    /// <summary>Null when the request carries the operator key; the refusal to answer otherwise.</summary>
    internal static IResult? OperatorRefusal(HttpContext context, string key) =>
        OperatorKey.Matches(key, context.Request.Headers["X-Operator-Key"].ToString())
            ? null
            : new ServiceError(403, "ForbiddenException", "operator key required").ToResult();

    internal static void RefuseInMaintenance(HttpContext context)
    {
        var services = context.RequestServices;
        if (services.GetRequiredService<OperatorSettings>().InMaintenance || services.GetRequiredService<FaultInjector>().Maintenance)
            throw new ServiceErrorException(ServiceError.Maintenance);
    }
}
