using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Foundation.Localisation;

/// <summary>
/// The translation table and text lookup by key. The edition is Chinese when the device language is Simplified
/// Chinese (or when <see cref="ForcedChinese"/> says so), English otherwise.
/// </summary>
public sealed class LanguageManger : Behaviour
{
    static LanguageManger? instance;

    static LanguageManger() => StaticState.RegisterReset(() =>
    {
        instance = null;
        isChineseVersion = false;
        ForcedChinese = null;
        SystemLanguageName = null;
    });

    /// <summary>The edition: true for Chinese, false for English. Read at every lookup.</summary>
    public static bool isChineseVersion;

    /// <summary>An edition chosen from outside (the desktop's --lang flag); null follows the device language.</summary>
    public static bool? ForcedChinese { get; set; }

    /// <summary>
    /// The device language as a culture name ("zh-CN", "zh_TW.UTF-8", "en-US"); null asks the operating system.
    /// Tests and the desktop program may set it.
    /// </summary>
    public static string? SystemLanguageName { get; set; }

    public Dictionary<string, TranslateData> Translates { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The component of the running scene; one is created on an object "@LanguageManger" when there is none.</summary>
    public static LanguageManger Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            var name = "@" + nameof(LanguageManger);
            var o = SceneManager.Active.Find(name) ?? SceneObject.Create(name);
            return o.GetComponent<LanguageManger>() ?? o.AddComponent<LanguageManger>();
        }
    }

    /// <summary>The registered component, if one is alive (does not create it).</summary>
    public static LanguageManger? Current => instance is { IsDestroyed: false } i ? i : null;

    protected override void Awake()
    {
        instance = this;
        checkLanguage();
        try
        {
            initData();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Translation table not loaded: {ex.Message}");
        }
    }

    /// <summary>Sets and returns <see cref="isChineseVersion"/>.</summary>
    public bool checkLanguage()
    {
        isChineseVersion = ResolveChinese();
        return isChineseVersion;
    }

    /// <summary>The edition rule: the forced value when set, else whether the device language is Simplified Chinese.</summary>
    public static bool ResolveChinese() => ForcedChinese ?? GetSystemLanguage() == SystemLanguage.ChineseSimplified;

    /// <summary>Fills <see cref="Translates"/>: a later row with the same key replaces an earlier one.</summary>
    public void initData()
    {
        Translates = new Dictionary<string, TranslateData>(StringComparer.Ordinal);
        foreach (var row in LoadCSV<TranslateData>().Values)
            Translates[row.Name] = row;
    }

    /// <summary>The translation table as records of type T, keyed by row position.</summary>
    public Dictionary<int, T> LoadCSV<T>() where T : StaticData, new() =>
        DataParser.ParseCSVToDict<T>(typeof(T),
            StaticDataManager.LoadCSV(LanguageConfig.CSV_FILE_PATH, CSV.CsvTypeRegistry.Language), "translate");

    /// <summary>The key's text in the current edition; the empty text for a key the table lacks.</summary>
    public string GetString(string key)
    {
        if (!Translates.TryGetValue(key, out var row)) return "";
        return isChineseVersion ? row.cn : row.en;
    }

    public static string CurIOSLang() => "zh-Hans";

    public static SystemLanguage GetSystemLanguage() => ParseLanguage(SystemLanguageName ?? DetectSystemLanguageName());

    /// <summary>The operating system's language: the UI culture, else LC_ALL, LC_MESSAGES or LANG.</summary>
    public static string DetectSystemLanguageName()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(culture)) return culture;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) return value;
        return "";
    }

    /// <summary>
    /// Maps a culture or locale name to a language: "zh-CN", "zh-SG", "zh-Hans…" are Simplified Chinese;
    /// "zh-TW", "zh-HK", "zh-MO", "zh-Hant…" Traditional; a bare "zh" is Chinese without a script.
    /// </summary>
    public static SystemLanguage ParseLanguage(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        var cut = name.Split('.', '@')[0].Replace('_', '-');
        var parts = cut.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        string lang = parts[0].ToLowerInvariant();
        if (lang == "en") return SystemLanguage.English;
        if (lang is "c" or "posix") return SystemLanguage.Unknown;
        if (lang != "zh") return SystemLanguage.Other;
        foreach (var part in parts.Skip(1))
        {
            switch (part.ToLowerInvariant())
            {
                case "hans" or "cn" or "sg" or "my": return SystemLanguage.ChineseSimplified;
                case "hant" or "tw" or "hk" or "mo": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }
}
