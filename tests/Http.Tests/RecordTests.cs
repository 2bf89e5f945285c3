/*
 * Checks the JSON model types as a group, by reflection over their namespace, and then through
 * chosen examples. Samples builds filled instances, and a shared ApiClient writes them and reads
 * them back through Decode, as it would a server's answer. The group tests cover round trips, key
 * order, equality, hashing and required members, so a new model type is covered without a new test
 * once the expected counts are raised. The examples pin down exact wire text, lenient reading,
 * text forms and hidden credentials.
 */
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brimvale.Http.Tests;

public class RecordTests
{
    private static readonly Type[] Records =
        [.. typeof(AdConfigDto).Assembly.ExportedTypes.Where(type => type.Namespace == typeof(AdConfigDto).Namespace)];

    private static readonly ApiClient Client = new Configuration().ApiClient;

    [Fact]
    public void Every_record_passes_through_json_unchanged_with_its_keys_in_order()
    {
        Samples.UseForeignCulture();
        // Without a fixed count, a namespace change that emptied the list would let Assert.All
        // pass without checking anything.
        Assert.Equal(115, Records.Length);
        Assert.All(Records, type =>
        {
            var record = Samples.Of(type);
            var json = Client.Serialize(record)!;
            var decoded = Decode(json, type)!;

            Assert.Equal(record, decoded);
            Assert.Equal(record.GetHashCode(), decoded.GetHashCode());
            Assert.Equal(json, Client.Serialize(decoded));

            var keys = JObject.Parse(json).Properties().Select(property => property.Name).ToList();
            // Ordinal order puts capitals before small letters, so "VPN" comes before "client".
            Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
            // Properties must be declared in the same order as their keys are written. The key
            // "android_id" becomes "AndroidId", and a leading underscore on a member's name is
            // ignored.
            Assert.Equal(keys.Select(MemberName), type.GetProperties().Select(member => member.Name.TrimStart('_')));
        });

        static string MemberName(string key) =>
            string.Concat(key.Split('_').Select(piece => char.ToUpperInvariant(piece[0]) + piece[1..]));
    }

    [Fact]
    public void Records_written_and_read_through_reflection_are_those_of_the_librarys_own_way()
    {
        var reflecting = new JsonSerializerSettings { ContractResolver = ReflectingContractResolver.Instance };
        // The permission lets the reflecting resolver create a record through its non-public
        // parameterless constructor, which leaves the members to be filled from the JSON.
        var reflectingWithLeave = new JsonSerializerSettings
        {
            ContractResolver = ReflectingContractResolver.Instance,
            ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        };
        Assert.All(Records, type =>
        {
            var record = Samples.Of(type);
            var json = JsonConvert.SerializeObject(record);

            Assert.Equal(json, JsonConvert.SerializeObject(record, reflecting));
            Assert.Equal(record, JsonConvert.DeserializeObject(json, type, reflectingWithLeave));

            // Without leave to use a constructor that is not public, a record is made as the library's own way makes it.
            Assert.Equal(Outcome(() => JsonConvert.DeserializeObject("{}", type)), Outcome(() => JsonConvert.DeserializeObject("{}", type, reflecting)));
        });

        // Reduces a decode to comparable text: the record's JSON, or the exception's type name
        // when the library refuses. Two refusals of the same kind count as equal; an exception of
        // another family escapes and fails the test.
        static string Outcome(Func<object?> decode)
        {
            try
            {
                return JsonConvert.SerializeObject(decode());
            }
            catch (JsonException refusal)
            {
                return refusal.GetType().Name;
            }
        }
    }

    [Fact]
    public void Decoding_neither_checks_nor_fills_a_member() => Assert.All(Records, type =>
    {
        // The unknown key must be skipped and the members left null, without the defaults or
        // required checks of the full constructor.
        var empty = Decode("""{"unknown":[1]}""", type)!;

        Assert.Equal("{}", Client.Serialize(empty));
        // The hash starts at 41 and null members leave it untouched, so a record with nothing set
        // returns the bare start value.
        Assert.Equal(41, empty.GetHashCode());
    });

    [Fact]
    public void Every_member_takes_part_in_equality() => Assert.All(Records, type => Assert.All(type.GetProperties(), member =>
    {
        // Two separate samples are equal until one member is cleared. Both directions are tried
        // because a comparison that checks null on one side alone could pass in the other.
        var (whole, lacking) = (Samples.Of(type), Samples.Of(type));
        member.SetValue(lacking, null);

        Assert.False(whole.Equals(lacking) || lacking.Equals(whole));
    }));

    [Fact]
    public void The_full_constructors_reject_each_required_member_by_name_and_report_the_first()
    {
        // Index restarts at 0 for each type. That position is then used as a constructor
        // argument's position, so properties and constructor parameters must share one order.
        var members = Records.SelectMany(type => type.GetProperties().Index()).ToList();
        var required = new List<PropertyInfo>();
        foreach (var (position, member) in members)
        {
            var type = member.DeclaringType!;
            var arguments = Samples.ArgumentsOf(type);
            arguments[position] = null;
            // Activator wraps a constructor's exception in TargetInvocationException. No exception
            // means that the member may be null, so it isn't counted as required.
            if (Record.Exception(() => Activator.CreateInstance(type, arguments)) is TargetInvocationException failure)
            {
                required.Add(member);
                Assert.Equal(Missing(member), Assert.IsType<InvalidDataException>(failure.InnerException).Message);
            }
        }

        // Pins how many members are optional as well: 353 less 310 leaves 43 that accept null.
        Assert.Equal((353, 310), (members.Count, required.Count));
        Assert.All(required.GroupBy(member => member.DeclaringType!), record =>
        {
            // With every argument null, the message must name the first required member. Grouping
            // keeps the order of declaration, so First gives that member.
            var nothing = new object?[record.Key.GetConstructors().Single().GetParameters().Length];
            var failure = Assert.Throws<TargetInvocationException>(() => Activator.CreateInstance(record.Key, nothing));
            Assert.Equal(Missing(record.First()), failure.InnerException?.Message);
        });
        // Called without arguments, the constructor still runs its checks, so a required parameter
        // with a default value is reported just like an explicit null.
        Assert.StartsWith("OptionId ", Assert.Throws<InvalidDataException>(() => new TavikMoneyTxReqDto()).Message);

        static string Missing(PropertyInfo member) =>
            $"{member.Name} is a required property for {member.DeclaringType!.Name} and cannot be null";
    }

    /// <summary>
    /// Pairs records with their exact wire text. Decimals keep their scale, so 2.50m stays 2.50 and
    /// a whole number gains ".0". An explicit null for avatar or isGuest becomes the constructor's
    /// default, "" or false. A null inside a list or dictionary is written, unlike a null member,
    /// which is omitted.
    /// </summary>
    public static TheoryData<object, string> WireForms => new()
    {
        { new AdConfigDto(), """{"f":30,"m":90,"n":1,"s":120}""" },
        { new TavikHelperListResDto([]), """{"helpers":[],"page":1,"pageSize":20,"total":0}""" },
        {
            new PreLoginReqDto(code: null, deviceInfo: new(client: "é\"\n", vpn: false)),
            """{"android_id":"","code":"","deviceInfo":{"VPN":false,"client":"é\"\n"},"publicKey":"","version":"1.0.0"}"""
        },
        {
            new PreLoginResDto(code: 0, avatar: null, isGuest: null),
            """{"available":false,"avatar":"","code":0,"country":"","email":"","isBind":false,"isGuest":false,"isNew":false,"""
            + "\"message\":\"\",\"name\":\"\",\"token\":\"token\",\"uid\":\"\"}"
        },
        {
            new TavikGameEndLevelReqDto(2, [new(0, "1")], level: 4, multiplier: 2.50m),
            """{"comboMatchTimes":2.0,"fruits":[{"count":0.0,"type":"1"}],"level":4.0,"multiplier":2.50}"""
        },
        { new ComposeGiftOpenResDto(3, 0.5, 1e21, -1), """{"addDiamond":3.0,"addMoney":0.5,"diamond":1E+21,"money":-1.0}""" },
        { new TargetMNO([50, null], 7, ""), """{"amounts":[50.0,null],"operatorId":7.0,"operatorName":""}""" },
        { new TavikRedeemRedeemResDto("A", new() { ["z"] = 1, ["a"] = null }), """{"code":"A","rewards":{"z":1.0,"a":null}}""" },
    };

    [Theory]
    [MemberData(nameof(WireForms))]
    public void Records_are_written_exactly(object record, string json)
    {
        Samples.UseForeignCulture();
        Assert.Equal(json, Client.Serialize(record));
        Assert.Equal(record, Decode(json, record.GetType()));
    }

    /// <summary>
    /// In the rows, "COUNT" matches count whatever its case, the text "2.50" becomes a number and
    /// the number 3 becomes text. A date-like string must stay as it was, not be parsed and
    /// reformatted, and the long fraction has more digits than a double holds. JSON null and an
    /// empty body both give no record.
    /// </summary>
    [Theory]
    [InlineData("""{"COUNT":"2.50","Type":3}""", """{"count":2.50,"type":"3"}""")]
    [InlineData("""{"count":null,"type":"2026-03-04T05:06:07+08:00"}""", """{"type":"2026-03-04T05:06:07+08:00"}""")]
    [InlineData("""{"count":0.1000000000000000000000000001}""", """{"count":0.1000000000000000000000000001}""")]
    [InlineData("null", null)]
    [InlineData("", null)]
    public void Answers_are_read_leniently_and_without_loss(string answer, string? read)
    {
        Samples.UseForeignCulture();
        Assert.Equal(read, Client.Serialize(Decode(answer, typeof(TavikGameFruitTypeDto))));
    }

    [Fact]
    public void Collections_compare_and_hash_by_their_elements_in_order()
    {
        static TargetMNO Operator(params decimal?[] amounts) => new([.. amounts], 1, "");
        static TavikRedeemRedeemResDto Rewards(params string[] kinds) => new("", kinds.ToDictionary(k => k, _ => (decimal?)1));

        // 2.5m and 2.50m are written differently but are equal as numbers, so records holding them
        // must be equal and hash alike.
        Assert.Equal(Operator(2.5m, null), Operator(2.50m, null));
        Assert.Equal(Operator(2.5m, null).GetHashCode(), Operator(2.50m, null).GetHashCode());
        Assert.NotEqual(Operator(1, 2), Operator(2, 1));
        Assert.NotEqual(Operator(1), Operator(1, 2));
        // The pairs are the same and differ just in the order they were added. Dictionaries are
        // compared as sequences, so this counts as a difference.
        Assert.NotEqual(Rewards("money", "diamond"), Rewards("diamond", "money"));
        // Equal contents aren't enough; the types must match too.
        Assert.False(new TavikUserMoneyLogsRespDto([]).Equals(new TavikUserDiamondLogsRespDto([])));
        // Each set member multiplies the running hash by 59 and adds its own. From 41, the first
        // step is 41 * 59 + 3 = 2419 + 3 = 2422, and the second is 2422 * 59 + 5 = 142903.
        Assert.Equal((2419 + 3) * 59 + 5, new JigsawPieceRequireDto(3, 5).GetHashCode());
    }

    [Fact]
    public void The_text_forms_show_absent_and_nested_members()
    {
        var answer = new TavikTaskVideoResDto(ap: new(), count: 2, id: "7");

        // The blank line after Ap arises because the nested text already ends in a line break. An
        // absent member keeps its label here, whereas ToJson leaves it out.
        Assert.Equal(
            "class TavikTaskVideoResDto {\n  Ap: class TavikTaskVideoResDtoAp {\n}\n\n  Count: 2\n  Id: 7\n  Reward: \n}\n",
            answer.ToString());
        // Indented JSON takes the platform's line break, so it is normalised before comparing.
        Assert.Equal("{\n  \"ap\": {},\n  \"count\": 2,\n  \"id\": \"7\"\n}", answer.ToJson().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(typeof(PreLoginResDto), "token")]
    [InlineData(typeof(GoogleLoginResDto), "token")]
    [InlineData(typeof(MetaLoginResDto), "token")]
    [InlineData(typeof(GoogleLoginReqDto), "code")]
    [InlineData(typeof(MetaLoginReqDto), "code")]
    public void A_dump_hides_credentials(Type type, string key)
    {
        var record = Decode($$"""{"{{key}}":"s3cret"}""", type)!;

        // Shows that the secret was really decoded; otherwise the next assertion would pass on an
        // empty record.
        Assert.Contains("s3cret", JsonConvert.SerializeObject(record));
        Assert.DoesNotContain("s3cret", record.ToString());
    }

    private static object? Decode(string json, Type type) =>
        Client.Deserialize(new WrappedHttpResponse { RawData = Encoding.UTF8.GetBytes(json) }, type);
}
