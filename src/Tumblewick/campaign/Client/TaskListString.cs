namespace Tumblewick.Campaign.Client;

/// <summary>The built-in campaign task list, a JSON array of task records per edition.</summary>
public static class TaskListString
{
    /// <summary>The Chinese edition's tasks (9 rows).</summary>
    public static readonly string taskList = @"[{""show_order"":1,""name"":""观看视频"",""reward_desc"":""抽奖机会*1"",""is_group"":0,""action_name"":""see_video"",""is_show"":1,""reward_type"":""chance""},{""show_order"":2,""name"":""6级灵兽奖励"",""reward_desc"":""抽奖机会*1"",""is_group"":0,""action_name"":""achieve_grade_6"",""is_show"":1,""reward_type"":""chance""},{""show_order"":3,""name"":""12级灵兽奖励"",""reward_desc"":""抽奖机会*1"",""is_group"":0,""action_name"":""achieve_grade_12"",""is_show"":1,""reward_type"":""chance""},{""show_order"":4,""name"":""18级灵兽奖励"",""reward_desc"":""抽奖机会*1"",""is_group"":0,""action_name"":""achieve_grade_18"",""is_show"":1,""reward_type"":""chance""},{""show_order"":5,""name"":""21级～29级灵兽奖励"",""reward_desc"":""抽奖机会*1"",""is_group"":1,""action_name"":""achieve_grade_21|achieve_grade_22|achieve_grade_23|achieve_grade_24|achieve_grade_25|achieve_grade_26|achieve_grade_27|achieve_grade_28|achieve_grade_29"",""is_show"":1,""reward_type"":""chance""},{""show_order"":9,""name"":""天降红包"",""reward_desc"":""抽奖机会*1"",""is_group"":0,""action_name"":""red_packet_video"",""is_show"":0,""reward_type"":""chance""},{""show_order"":1,""name"":""5级灵兽奖励"",""reward_desc"":""iPhone 11碎片*1"",""is_group"":0,""action_name"":""achieve_grade_5"",""is_show"":1,""reward_type"":""reward""},{""show_order"":2,""name"":""10级灵兽奖励"",""reward_desc"":""iPhone 11碎片*1"",""is_group"":0,""action_name"":""achieve_grade_10"",""is_show"":1,""reward_type"":""reward""},{""show_order"":3,""name"":""30级灵兽奖励"",""reward_desc"":""iPhone 11碎片*1"",""is_group"":0,""action_name"":""achieve_grade_30"",""is_show"":1,""reward_type"":""reward""}]";

    /// <summary>The English edition's tasks (10 rows).</summary>
    public static readonly string taskListEn = @"[
	{
		""show_order"": 1,
		""name"": ""Watching Video"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 0,
		""action_name"": ""see_video"",
		""is_show"": 1,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 2,
		""name"": ""Merge Award (Hamster Lv.6)"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 0,
		""action_name"": ""achieve_grade_6"",
		""is_show"": 1,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 3,
		""name"": ""Merge Award (Hamster Lv.12)"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 0,
		""action_name"": ""achieve_grade_12"",
		""is_show"": 1,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 4,
		""name"": ""Merge Award (Hamster Lv.18）"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 0,
		""action_name"": ""achieve_grade_18"",
		""is_show"": 1,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 5,
		""name"": ""Merge Award (Hamster Lv.21-Lv.29)"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 1,
		""action_name"": ""achieve_grade_21|achieve_grade_22|achieve_grade_23|achieve_grade_24|achieve_grade_25|achieve_grade_26|achieve_grade_27|achieve_grade_28|achieve_grade_29"",
		""is_show"": 1,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 9,
		""name"": ""drop_red_packet"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 0,
		""action_name"": ""red_packet_video"",
		""is_show"": 0,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 10,
		""name"": ""free lottery opportunity"",
		""reward_desc"": ""lucky draw chances*1"",
		""is_group"": 0,
		""action_name"": ""daily_free"",
		""is_show"": 0,
		""reward_type"": ""chance""
	},
	{
		""show_order"": 1,
		""name"": ""Merge Award (Hamster Lv.5)"",
		""reward_desc"": ""Fragment*1"",
		""is_group"": 0,
		""action_name"": ""achieve_grade_5"",
		""is_show"": 1,
		""reward_type"": ""reward""
	},
	{
		""show_order"": 2,
		""name"": ""Merge Award (Hamster Lv.10)"",
		""reward_desc"": ""Fragment*1"",
		""is_group"": 0,
		""action_name"": ""achieve_grade_10"",
		""is_show"": 1,
		""reward_type"": ""reward""
	},
	{
		""show_order"": 3,
		""name"": ""Merge Award (Hamster Lv.30)"",
		""reward_desc"": ""Fragment*1"",
		""is_group"": 0,
		""action_name"": ""achieve_grade_30"",
		""is_show"": 1,
		""reward_type"": ""reward""
	}
]";
}
