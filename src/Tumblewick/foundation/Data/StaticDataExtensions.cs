using System.Numerics;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation.Data;

/// <summary>
/// Values derived from table records: titles in the current edition, the kind enumerations, sprite paths and
/// the building economy.
/// </summary>
public static class StaticDataExtensions
{
    static bool Chinese => LanguageManger.isChineseVersion;

    // ---- buildings ----

    /// <summary>600 × trunc(e^(1.03 × (level − 1))), the power in 32-bit float: 600, 1200, 4200, 12600 for levels 1–4.</summary>
    public static BigInteger GetBasePrice(this BuildingSData building)
    {
        float x = (building.level - 1) * 1.03f;
        float e = MathF.Exp(x);
        return 600 * new BigInteger(e);
    }

    /// <summary>5 × trunc(2.001^(level − 1)), the power in 32-bit float: 5, 10, 20, 40 for levels 1–4.</summary>
    public static BigInteger GetProduction(this BuildingSData building)
    {
        float p = MathF.Pow(2.001f, building.level - 1);
        return 5 * new BigInteger(p);
    }

    /// <summary>The building's name in the current edition.</summary>
    public static string GetTitle(this BuildingSData building) => Chinese ? building.title : building.titleEn;

    /// <summary>The building's description in the current edition.</summary>
    public static string GetCharacter(this BuildingSData building) => Chinese ? building.character : building.characterEn;

    /// <summary>The creature sprite's name in the "Sprites/Atlas/Monsters" atlas.</summary>
    public static string GetIconSpriteName(this BuildingSData building) => building.icon;

    // ---- tasks and quests ----

    public static TaskType GetTaskType(this TaskSData task) => ExactEnum.Parse<TaskType>(task.type);

    public static string GetTitle(this TaskSData task) =>
        TextFormat.Format(Chinese ? task.title : task.titleEn, task.target);

    public static string GetIconSpritePath(this TaskSData task) => "Sprites/Task/" + task.icon;

    /// <summary>The task screen's income snapshot (income per second when it last opened) times the reward seconds.</summary>
    public static BigInteger GetReward(this TaskSData task, BigInteger increase) => increase * task.reward;

    public static QuestType GetQuestType(this QuestSData quest) => ExactEnum.Parse<QuestType>(quest.type);

    public static string GetQuestTitle(this QuestSData quest) => TextFormat.Format(quest.title, quest.target);

    /// <summary>The quest panel's income snapshot times the reward, or the live income when the snapshot is 0 or below.</summary>
    public static BigInteger GetQuestReward(this QuestSData quest, BigInteger snapshot, BigInteger currentIncrease) =>
        (snapshot > 0 ? snapshot : currentIncrease) * quest.reward;

    // ---- buffs, postcards, achievements ----

    public static BuffType GetBuffType(this BuffSData buff) => ExactEnum.Parse<BuffType>(buff.buffType);

    /// <summary>The buff's title with its effect as a percentage (0.15 shows 15).</summary>
    public static string GetBuffDescription(this BuffSData buff) => TextFormat.Format(buff.title, buff.effect * 100);

    public static string GetIconSpritePath(this PostcardSData postcard) => "Sprites/Collections/" + postcard.icon;

    public static AchievementType GetAchiType(this AchievementSData achievement) =>
        ExactEnum.Parse<AchievementType>(achievement.type);

    public static AchievementRewardType GetRewardType(this AchievementSData achievement) =>
        (AchievementRewardType)achievement.rewardType;

    /// <summary>The title in the current edition; a Chinese level target is written in Chinese numerals.</summary>
    public static string GetTitle(this AchievementSData achievement)
    {
        string format = Chinese ? achievement.title : achievement.titleEn;
        if (Chinese && achievement.GetAchiType() == AchievementType.Level && Seams.FoundationSeams.LevelText is { } han)
            return TextFormat.Format(format, han(achievement.target));
        return TextFormat.Format(format, achievement.target);
    }

    // ---- city pictures ----

    public static string GetBackgroundSpritePath(string cityName) => "Sprites/GameScreen/" + cityName;

    public static string GetWelcomeSpritePath(string cityName) => "Sprites/GameScreen/welcome_" + cityName;
}
