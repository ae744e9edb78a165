namespace Game.Core;

/// <summary>
/// The base behaviour of the game's objects: the resource cache, delayed destruction and calls, random
/// helpers, the connection switch, language checks and the development log.
/// </summary>
public class G_Object : Behaviour
{
    /// <summary>Generator for <see cref="GenerateRandom"/> when no engine runs; with one, every draw is the engine's seeded source.</summary>
    public static System.Random random = new();

    private static int NextRandom(int min, int max) => Runtime.HasCurrent ? EngineRandom.Range(min, max) : random.Next(min, max);

    /// <summary>Path to the first answer for it; misses are remembered for the whole run.</summary>
    private static readonly Engine.RuntimeLocal<Dictionary<string, object?>> m_vLoadedResourcesLocal = new(() => new(StringComparer.Ordinal));
    private static Dictionary<string, object?> m_vLoadedResources => m_vLoadedResourcesLocal.Value;

    /// <summary>
    /// Where the connection and the languages are read. The player-data manager installs itself here;
    /// until then the switch reads "no connection chosen" and the device language.
    /// </summary>
    private static readonly Engine.RuntimeLocal<IPlayerContext?> PlayerContextLocal = new();
    public static IPlayerContext? PlayerContext
    {
        get => PlayerContextLocal.Value;
        set => PlayerContextLocal.Value = value;
    }

    public virtual void EnableObject() => gameObject.SetActive(true);

    public virtual void DisableObject() => gameObject.SetActive(false);

    // The cache belongs to one engine run: a new engine (a restart in tests) starts with an empty cache.
    private static readonly Engine.RuntimeLocal<Runtime?> m_vCacheRuntimeLocal = new();
    private static Runtime? m_vCacheRuntime
    {
        get => m_vCacheRuntimeLocal.Value;
        set => m_vCacheRuntimeLocal.Value = value;
    }

    private static void CheckCacheRuntime()
    {
        if (!Runtime.HasCurrent || ReferenceEquals(m_vCacheRuntime, Runtime.Current)) return;
        m_vLoadedResources.Clear();
        m_vCacheRuntime = Runtime.Current;
    }

    public static T? LoadResource<T>(string strPath) where T : class
    {
        CheckCacheRuntime();
        if (!m_vLoadedResources.TryGetValue(strPath, out var entry))
        {
            entry = Resources.Load<T>(strPath);
            m_vLoadedResources[strPath] = entry;
        }
        return entry as T;
    }

    /// <summary>Forgets every cached resource. Only tests call this; the game keeps the cache for the run.</summary>
    internal static void ResetResourceCacheForTests() => m_vLoadedResources.Clear();

    /// <summary>Development log: silent in the shipped game at every level.</summary>
    public static void EditorLog(string strText, int iLevel = 0) { }

    public static bool IsNull(EngineObject? obj)
    {
        if (obj is not null && !obj.IsDestroyed) return false;
        Log.Warning("Obj is Null ... ! Check Object Type");
        return true;
    }

    /// <summary>count distinct integers from [min, max) in random order, or null when the range is too small.</summary>
    public static List<int>? GenerateRandom(int count, int min, int max)
    {
        if (count <= 0 || max - min <= 0 || max - min < count) return null;
        // Floyd's selection keeps the draw count at exactly count.
        var set = new HashSet<int>();
        var ordered = new List<int>(count);
        for (int j = max - count; j < max; j++)
        {
            int t = NextRandom(min, j + 1);
            if (set.Add(t)) ordered.Add(t);
            else if (set.Add(j)) ordered.Add(j);
        }
        int n = ordered.Count;
        while (n > 1)
        {
            int k = NextRandom(0, n);
            n--;
            (ordered[k], ordered[n]) = (ordered[n], ordered[k]);
        }
        return ordered;
    }

    /// <summary>
    /// A random big integer between the bounds at single-precision resolution; past nine digits both bounds
    /// are scaled down by the lower bound's digit count, so the result is a multiple of that scale.
    /// </summary>
    public static BigInteger RandomWIthBigInteger(BigInteger biMin, BigInteger biMax)
    {
        if (biMin.GetBitLength() < 126 && biMax.GetBitLength() < 126)
            return RandomWithInt128((Int128)biMin, (Int128)biMax, out var wide, out var big) ? wide : big;
        int length = G_DecimalDigits.TextLength(biMin);
        if (length < 10) return new BigInteger(DrawFloat((float)biMin, (float)biMax));
        var scale = G_DecimalDigits.PowerOfTen(length - 9);
        var lo = BigInteger.Divide(biMin, scale);
        var hi = BigInteger.Divide(biMax, scale);
        return new BigInteger(DrawFloat((float)lo, (float)hi)) * scale;
    }

    /// <summary>
    /// <see cref="RandomWIthBigInteger"/> on 128-bit bounds, with one draw and the same result, but without
    /// big-integer arithmetic: true with the result in <paramref name="wide"/>, or false with it in
    /// <paramref name="big"/> when it does not fit 127 bits.
    /// </summary>
    public static bool RandomWithInt128(Int128 iMin, Int128 iMax, out Int128 wide, out BigInteger big)
    {
        int length = G_DecimalDigits.TextLength(iMin);
        if (length < 10) return FromDraw(DrawFloat(ToSingle(iMin), ToSingle(iMax)), 1, out wide, out big);
        var scale = G_DecimalDigits.PowerOfTen128(length - 9);
        var lo = iMin / (Int128)scale;
        var hi = iMax / (Int128)scale;
        return FromDraw(DrawFloat(ToSingle(lo), ToSingle(hi)), scale, out wide, out big);
    }

    // The float a big integer converts to; exact through a long where the value has at most 53 bits.
    private static float ToSingle(Int128 value) =>
        value > -(1L << 53) && value < (1L << 53) ? (long)value : (float)(BigInteger)value;

    // trunc(draw) × scale, as new BigInteger(draw) * scale gives it.
    private static bool FromDraw(float fDraw, UInt128 scale, out Int128 wide, out BigInteger big)
    {
        double whole = Math.Truncate((double)fDraw);
        if (Math.Abs(whole) < 9.2e18)
        {
            long t = (long)whole;
            UInt128 magnitude = (UInt128)Math.Abs(t);
            if (magnitude == 0 || magnitude <= (UInt128)Int128.MaxValue / scale)
            {
                var product = (Int128)(magnitude * scale);
                wide = t < 0 ? -product : product;
                big = default;
                return true;
            }
        }
        wide = 0;
        big = new BigInteger(fDraw) * (BigInteger)scale;
        return false;
    }

    private static float DrawFloat(float min, float max) =>
        Runtime.HasCurrent ? EngineRandom.Range(min, max) : min + (float)Random.Shared.NextDouble() * (max - min);

    /// <summary>
    /// True on the makers' own server, false on the backend service. With no connection chosen the player is
    /// told through the kick-out popup, one popup per call, and the answer is false.
    /// </summary>
    public static bool IsGlobalConnection()
    {
        var connection = PlayerContext?.Connection ?? 0;
        if (connection == 2) return true;
        if (connection == 1) return false;
        var sceneCtrl = Game.App.G_GameMGR.a_instance.GetCurrentSceneCtrl<Game.UI.G_UISceneBase>();
        sceneCtrl?.CreateKickoutPopup(G_Text.Get("text_key_notice"), "Backend connection error !", null);
        return false;
    }

    public static bool IsGlobalLanguage() => SystemLanguageValue != (int)SystemLanguage.Korean;

    private static int SystemLanguageValue =>
        PlayerContext?.SystemLanguage ?? (Runtime.HasCurrent ? (int)Application.systemLanguage : (int)SystemLanguage.English);

    public static DateTime UnixTimeStampToDateTime(double dUnixTimeStamp)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(dUnixTimeStamp);
        return Runtime.HasCurrent ? Clock.ToLocal(utc) : utc.ToLocalTime();
    }

    public static void RemoveLastCharacter(char ch, ref string strText)
    {
        if (!string.IsNullOrEmpty(strText) && strText[^1] == ch) strText = strText[..^1];
    }

    public static IEnumerator IWaitForNextFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    /// <summary>0 destroys at once; otherwise after that many seconds of game time.</summary>
    public void DestroySelf(float fTime)
    {
        if (fTime == 0f)
        {
            Destroy(gameObject);
            return;
        }
        StartCoroutine(DestroyAfter(fTime));
    }

    private IEnumerator DestroyAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(gameObject);
    }

    public IEnumerator ExecDelegateWaitTime(EventDelegate? vDelegate, float fTime)
    {
        yield return new WaitForSeconds(fTime);
        vDelegate?.Execute();
    }

    public IEnumerator WaitForRealSeconds(float fTime)
    {
        float start = Time.realtimeSinceStartup;
        while (Time.realtimeSinceStartup - start < fTime) yield return null;
    }

    public bool IsOverUI()
    {
        var hovered = UICamera.hoveredObject;
        return hovered is not null && hovered != UICamera.fallThrough;
    }

    public GameObject? GetCurrentSceneUI() => GameObject.Find(G_Constant.m_strSceneMGR);

    public T? GetCurrentSceneCtrl<T>() where T : class => GetCurrentSceneUI()?.GetComponent<T>();

    public EventDelegate CreateEventDelegate(Component vTarget, string strMethodName, params object?[] values)
    {
        var d = new EventDelegate(vTarget, strMethodName);
        d.SetParameters(values);
        return d;
    }

    /// <summary>Restarts a particle system from its first moment; a missing system does nothing.</summary>
    public void PlayParticle(Engine.Effects.ParticleSystem? vParticle)
    {
        if (vParticle is null || vParticle.IsDestroyed) return;
        vParticle.Clear();
        vParticle.Simulate(0f, true, true);
        vParticle.Play();
    }

    /// <summary>Cached load of skeletal-animation data; whatever the first load answered is kept.</summary>
    public static Engine.Animation.SkeletonData? LoadSkeletonResource(string strPath)
    {
        CheckCacheRuntime();
        if (!m_vLoadedResources.TryGetValue(strPath, out var entry))
        {
            entry = Resources.Load<Engine.Animation.SkeletonData>(strPath);
            m_vLoadedResources[strPath] = entry;
        }
        return entry as Engine.Animation.SkeletonData;
    }

    public static int GetLayerMask(string strLayerName) => 1 << (LayerMask.NameToLayer(strLayerName) & 31);

    /// <summary>a / b as a double through logarithms, so it works for numbers beyond the double range.</summary>
    public static double DividiBigInteger(BigInteger a, BigInteger b) => Math.Exp(BigInteger.Log(a) - BigInteger.Log(b));

    public static string GetCountryISOCode()
    {
        int language = PlayerContext?.Language ?? SystemLanguageValue;
        return (SystemLanguage)language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => "CN",
            SystemLanguage.Indonesian => "ID",
            SystemLanguage.Japanese => "JP",
            SystemLanguage.Korean => "KR",
            _ => "EN",
        };
    }
}

/// <summary>What the object base reads of the player-data manager.</summary>
public interface IPlayerContext
{
    /// <summary>0 none, 1 the backend service, 2 the makers' own server.</summary>
    int Connection { get; }

    /// <summary>The language the player plays in (the engine's language number).</summary>
    int Language { get; }

    /// <summary>The device language first seen.</summary>
    int SystemLanguage { get; }
}
