/*
 * Pins the JSON the campaign exchanges with its server: the exact text of request bodies, the way
 * answers are read, and the built-in reward and task tables. Bodies and GeneratedRecords feed
 * theories that hold the reflection-based WireJson against the source-generated contexts, which
 * must agree. Two tests send a real request through CampaignTestBed, one to see the bytes arrive
 * and one to see an incomplete answer rejected. The expected bodies are literal strings, so
 * renaming or reordering a record's fields fails here even when both serializers still agree.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Tests.Campaign;

public class WireRecordTests
{
    /// <summary>
    /// Each row leaves some fields unset where the record has more than it needs; these must be
    /// written as "" and not as null or left out. The Chinese address and name are expected as
    /// plain characters, although System.Text.Json escapes them by default, so the options in use
    /// must keep them unescaped.
    /// </summary>
    public static TheoryData<object, string> Bodies => new()
    {
        { new PromotionPutBody { action = "reset", reason = "whatever", city = "shanghai" },
          "{\"action\":\"reset\",\"reason\":\"whatever\",\"city\":\"shanghai\",\"ez_tag\":\"\",\"lan\":\"\"}" },
        { new PromotionPutBody { action = "red_packet_video", ez_tag = "gravelin_1_9_1" },
          "{\"action\":\"red_packet_video\",\"reason\":\"\",\"city\":\"\",\"ez_tag\":\"gravelin_1_9_1\",\"lan\":\"\"}" },
        { new PromotionRewardBody { ez_tag = "tallbarn_1.3_exp2" }, "{\"ez_tag\":\"tallbarn_1.3_exp2\",\"lan\":\"\"}" },
        { new PromotionKeyActionBody { action = "user_level_5" }, "{\"action\":\"user_level_5\"}" },
        { new PromotionInfoUpload { address = "上海市 1号", name = "张三", phone = "13800000000", ch = "phone", uid = "3101" },
          "{\"address\":\"上海市 1号\",\"email\":\"\",\"name\":\"张三\",\"phone\":\"13800000000\",\"ch\":\"phone\",\"uid\":\"3101\"}" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Bodies_are_written_in_field_order_with_empty_texts_for_unset_fields(object body, string json)
    {
        Assert.Equal(json, WireJson.Serialize(body));
        // The body is declared as object, so the metadata is looked up by its runtime type. A type
        // not registered in the context gives null here and makes the call throw.
        Assert.Equal(json, System.Text.Json.JsonSerializer.Serialize(body, CampaignJsonContext.Wire.GetTypeInfo(body.GetType())!));
    }

    /// <summary>
    /// GeneratedRecords hands out indexes into this array and the theory uses them to find the
    /// context again, so both must see the same order. A context added here has its records tested
    /// without further changes.
    /// </summary>
    static readonly System.Text.Json.Serialization.JsonSerializerContext[] Contexts =
        [CampaignJsonContext.Wire, Tumblewick.Minigames.GoldEgg.GoldEggJsonContext.Wire, Tumblewick.Game.Shops.ShopJsonContext.Wire];

    public static TheoryData<int, Type> GeneratedRecords
    {
        get
        {
            var data = new TheoryData<int, Type>();
            // Reads the registered types from the attributes' constructor arguments, because
            // JsonSerializableAttribute has no public property for its type. A record is covered
            // as soon as it is registered in one of the contexts.
            for (int c = 0; c < Contexts.Length; c++)
                foreach (var a in Contexts[c].GetType().GetCustomAttributesData())
                    if (a.AttributeType == typeof(System.Text.Json.Serialization.JsonSerializableAttribute))
                        data.Add(c, (Type)a.ConstructorArguments[0].Value!);
            return data;
        }
    }

    // Every record read or written with generated metadata, written new, reads and writes as by reflection.
    [Theory]
    [MemberData(nameof(GeneratedRecords))]
    public void The_generated_metadata_writes_and_reads_each_record_as_reflection_does(int context, Type record)
    {
        var info = Contexts[context].GetTypeInfo(record)!;
        // Needs a public parameterless constructor; a registered class without one makes the test
        // fail here with an exception. The values compared are the record's defaults, so the check
        // covers field names, their order and how unset fields are written.
        object value = Activator.CreateInstance(record)!;
        string byReflection = System.Text.Json.JsonSerializer.Serialize(value, record, WireJson.Options);
        Assert.Equal(byReflection, System.Text.Json.JsonSerializer.Serialize(value, info));
        // Read by generated metadata but written again by reflection, so a default value changed
        // while reading shows up as a different text.
        var back = System.Text.Json.JsonSerializer.Deserialize(byReflection, info)!;
        Assert.Equal(byReflection, System.Text.Json.JsonSerializer.Serialize(back, record, WireJson.Options));
    }

    [Fact]
    public async Task The_server_receives_the_body_byte_for_byte()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        var reset = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrl(),
            new PromotionPutBody { action = "reset", reason = "whatever", city = "guangzhou" });
        bed.Settle(reset);
        Assert.Equal("{\"action\":\"reset\",\"reason\":\"whatever\",\"city\":\"guangzhou\",\"ez_tag\":\"\",\"lan\":\"\"}", bed.Server.Requests[0].Body);
        // -1 is a value the server does not send here, so a callback that never ran cannot pass as
        // an answer. The request has already settled, so Then must call back at once, without
        // another step.
        int resets = -1;
        reset.Then(a => resets = a.reset_times);
        Assert.Equal(1, resets);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"message\":\"ok\",\"remain_chance\":3}")]
    [InlineData("[]")]
    public async Task An_answer_without_error_code_is_a_failure(string answer)
    {
        // Every PUT gets status 200, so the rejection can come only from the body: an empty
        // object, an object with other fields, or an array where a record is expected.
        await using var bed = await CampaignTestBed.StartAsync(null, new ScriptedAnswer("PUT", "*", 200, answer));
        var put = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), new PromotionPutBody { action = "see_video" });
        bed.Settle(put);
        Assert.True(put.IsRejected);
    }

    [Fact]
    public void Answers_read_by_exact_names_with_unknown_fields_ignored()
    {
        var user = WireJson.Deserialize<PromotionUserInfo>(
            "{\"error_code\":0,\"surprise\":[1,2],\"remain_chance\":2,\"rewards\":[" +
            "{\"reward\":\"IPHONE_piece_one\",\"value\":\"0.1\",\"count\":1},{\"reward\":\"get_coins\",\"value\":\"5\"}," +
            "{\"reward\":\"Mate30_piece_two\",\"value\":\"0.2\"}]}");
        // is_get_phone is absent from the text and reads as 0, while the unknown field surprise is
        // passed over without an error.
        Assert.Equal((0, 2, 0), (user.error_code, user.remain_chance, user.is_get_phone));
        // Only the two phone pieces count: 0.1 + 0.2 = 0.3. Adding the coins as well would give
        // 5.3.
        Assert.Equal(0.3f, user.GetTotalPieceValue());
        Assert.Equal(0f, new PromotionUserInfo().GetTotalPieceValue());

        var winners = WireJson.Deserialize<PromotionWinnerList>("{\"error_code\":3,\"message\":\"m\",\"winner_list\":[{\"phone\":\"138****0000\",\"name\":\"王*\"}]}");
        Assert.Equal((3, "m", "138****0000"), (winners.error_code, winners.message, winners.winner_list[0].phone));
        // The space after the colon matters: ToString writes a spaced form, unlike the compact
        // text sent to the server.
        Assert.Contains("\"error_code\": 3", winners.ToString());

        Assert.Equal("", new PromotionGetReward().GetRewardId());
        // With two rewards in the list, the id comes from the first.
        Assert.Equal("lipstick", WireJson.Deserialize<PromotionGetReward>("{\"rewards_list\":[{\"reward\":\"lipstick\"},{\"reward\":\"nothing\"}]}").GetRewardId());
    }

    /// <summary>
    /// Picture and kind are decided separately. An id with _piece_ after the phone's name is a
    /// piece, while the bare name is the phone itself. secret_gift and secret share a picture, but
    /// only secret_gift is of the secret kind. An id the helper does not know gets the thanks
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("nothing", "thanks", PromotionHelper.RewardType.nothing)]
    [InlineData("get_coins", "coins", PromotionHelper.RewardType.nothing)]
    [InlineData("lipstick", "lipstick", PromotionHelper.RewardType.nothing)]
    [InlineData("crazy_mode", "speedUp", PromotionHelper.RewardType.buff)]
    [InlineData("sceret_box", "mystery", PromotionHelper.RewardType.buff)]
    [InlineData("red_packet_eight_point_eight", "redPacket", PromotionHelper.RewardType.nothing)]
    [InlineData("Mate30_piece_five_to_ten", "mate30Piece", PromotionHelper.RewardType.piece)]
    [InlineData("Mate30", "mate30", PromotionHelper.RewardType.phone)]
    [InlineData("IPHONE_piece_three", "iPhonePiece", PromotionHelper.RewardType.piece)]
    [InlineData("IPHONE", "iPhone", PromotionHelper.RewardType.phone)]
    [InlineData("secret_gift", "redPacket", PromotionHelper.RewardType.secret)]
    [InlineData("secret", "redPacket", PromotionHelper.RewardType.nothing)]
    [InlineData("", "redPacket", PromotionHelper.RewardType.nothing)]
    [InlineData("unknown_prize", "thanks", PromotionHelper.RewardType.nothing)]
    public void Reward_ids_map_to_pictures_and_kinds(string id, string pictureField, PromotionHelper.RewardType kind)
    {
        using var host = new HeadlessHost();
        var helper = host.Spawn<PromotionHelper>();
        // pictureField names a public field of the helper, so the test follows whatever picture
        // that field holds; renaming the field breaks the lookup at run time, not at compile time.
        var expected = (string)typeof(PromotionHelper).GetField(pictureField)!.GetValue(helper)!;
        Assert.Equal((expected, kind), (helper.GetSprite(id), helper.GetRewardType(id)));
    }

    [Fact]
    public void The_first_helper_stays_the_instance_while_it_lives()
    {
        using var host = new HeadlessHost();
        var first = host.Spawn<PromotionHelper>();
        host.Spawn<PromotionHelper>();
        // Spawning the second helper must leave Instance alone, so code that already uses the
        // first keeps working with the same object.
        Assert.Same(first, PromotionHelper.Instance);
    }

    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 10)]
    public void The_built_in_task_lists_read_with_the_record_reader(bool chinese, int rows)
    {
        var list = WireJson.Deserialize<List<Task_list>>(chinese ? TaskListString.taskList : TaskListString.taskListEn);
        Assert.Equal(rows, list.Count);
        Assert.Equal(chinese ? "观看视频" : "Watching Video", list[0].name);
        // Single also checks that exactly one row is a group; its action_name packs nine actions
        // into one text, divided by |.
        Assert.Equal(9, list.Single(t => t.is_group == 1).action_name.Split('|').Length);
        Assert.Equal(["achieve_grade_5", "achieve_grade_10", "achieve_grade_30"], list.Where(t => t.reward_type == "reward").Select(t => t.action_name));
        // Works in both directions: the Chinese list must have no daily_free row and the English
        // one must have at least one, which fits its ten rows against nine.
        Assert.Equal(chinese, !list.Any(t => t.action_name == "daily_free"));
    }
}
