/*
 * Reads the operation list from operations.txt and checks the HTTP client against it by
 * reflection. For each listed operation a Call fills the parameters with sample values and starts
 * the routine, Routines steps it, and a Peer records the request and sends back a prepared answer.
 * CheckRequest and CheckAnswer then compare both ends with the Contract. The answer has to be set
 * on the peer before the routine is run, and one recorded request is taken off the queue per call.
 * Further tests cover missing required parameters and absent optional ones.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Brimvale.Http.Tests;

/// <summary>Holds every operation, in both its forms, to the server's contract in operations.txt.</summary>
public class OperationTests
{
    private static readonly List<Contract> Contracts = ReadContracts();

    /// <summary>
    /// Holds the percent-encoded form expected for each value that Samples.Of makes, so a changed
    /// sample needs a changed text here. Keys are the parameter types as declared, hence int? and
    /// not int. For example, the sample "+a b&amp;é" must arrive as %2Ba%20b%26%C3%A9, with é as
    /// its two UTF-8 bytes.
    /// </summary>
    private static readonly Dictionary<Type, string> QueryTexts = new()
    {
        [typeof(string)] = "%2Ba%20b%26%C3%A9",
        [typeof(int?)] = "7",
        [typeof(decimal?)] = "-2.50",
        [typeof(bool?)] = "True",
    };

    public static TheoryData<string> Endpoints => [.. Contracts.Select(contract => contract.Endpoint).Distinct()];

    [Fact]
    public void The_interfaces_list_exactly_the_operations_of_the_contract()
    {
        // Reflection on an interface yields what that interface itself declares, so a property
        // accessor or an extra helper method would show up here as an operation missing from the
        // contract.
        var listed = typeof(UserApi).Assembly.ExportedTypes
            .Where(type => type.IsInterface && type.Namespace == typeof(UserApi).Namespace)
            .SelectMany(type => type.GetMethods().Select(method => $"{type.Name}.{method.Name}"));
        var expected = Contracts.SelectMany(contract => contract.Forms.Select(form => $"I{contract.Endpoint}.{form.Name}"));

        // The count guards the parser too: a malformed line in operations.txt is skipped silently
        // and would otherwise just shrink the tests. With two forms per contract, 76 contracts
        // stand for 152 interface methods.
        Assert.Equal(76, Contracts.Count);
        // Both lists are sorted because reflection promises no order. Duplicates still count, so
        // an overload with the same name would fail the comparison.
        Assert.Equal(expected.Order(), listed.Order());
    }

    [Theory]
    [MemberData(nameof(Endpoints))]
    public async Task Operations_reach_a_real_peer_as_agreed_and_hand_over_its_answer(string endpoint)
    {
        await using var peer = await Peer.Start();
        Samples.UseForeignCulture();
        foreach (var contract in Contracts.Where(contract => contract.Endpoint == endpoint))
        {
            foreach (var form in contract.Forms)
            {
                var call = new Call(form);
                // This must come before the routine runs, since it replaces the peer's response
                // for the requests that follow.
                var answer = Answer(peer, contract);

                Routines.Run(call.Start(peer.LoggedIn()));

                // Exactly one request may have arrived. Taking it off the queue also leaves the
                // queue empty for the next form, which shares this peer.
                Assert.True(peer.Requests.TryDequeue(out var request) && peer.Requests.IsEmpty);
                CheckRequest(contract, call, request);
                CheckAnswer(contract, call, answer);
            }
        }
    }

    [Fact]
    public async Task The_first_missing_required_parameter_fails_the_first_step_and_sends_nothing()
    {
        await using var peer = await Peer.Start();
        Assert.All(Contracts, contract => Assert.All(contract.Required, missing =>
        {
            var call = new Call(contract.Forms[0]);
            // Nulls the chosen parameter and those after it, while the earlier ones keep their
            // samples. With a, b and c required and b missing, b and c are null and the error has
            // to name b, which proves that checks run in contract order.
            foreach (var name in contract.Required.SkipWhile(name => name != missing))
                call.Inputs[name] = null;
            // Invoking the method just creates the iterator. The check must therefore fail inside
            // the first MoveNext; thrown any earlier, it would surface here as a
            // TargetInvocationException and escape the assertion below.
            var routine = call.Start(peer.LoggedIn());

            var error = Assert.Throws<ApiException>(() => routine.MoveNext());

            Assert.Equal(
                $"Missing required parameter '{missing}' when calling {contract.Endpoint}->{contract.Name}", error.Message);
            Assert.Equal((400, null), (error.ErrorCode, error.ErrorContent));
        }));
        Assert.Empty(peer.Requests);
    }

    [Fact]
    public async Task An_absent_optional_value_is_left_out_and_an_empty_text_is_sent()
    {
        await using var peer = await Peer.Start();
        var energy = new TavikEnergyApi(peer.LoggedIn());

        Routines.Run(energy.TavikEnergyControllerBuyEnergyConfig(null));
        Routines.Run(energy.TavikEnergyControllerBuyEnergyConfig(null, country: ""));
        Routines.Run(new TavikHelperApi(peer.LoggedIn()).TavikHelperControllerHelperList(null, active: 0, pageSize: 10));

        // Null drops the key altogether, an empty text keeps it with nothing after the equals
        // sign, and 0 is sent as a value, not taken for absent.
        Assert.Equal(
            [
                "GET /plinthar/game/energy/config",
                "GET /plinthar/game/energy/config?country=",
                "GET /plinthar/game/helper/helperlist?active=0&pageSize=10",
            ],
            peer.Requests.Select(request => request.Line));
    }

    /// <summary>Has the peer answer as the operation's server would, and returns the data that should come of it.</summary>
    private static object? Answer(Peer peer, Contract contract)
    {
        // Turns the contract's answer column into data: a dash for none, raw bytes, free-form
        // JSON, or a filled sample of the named model type. A name that matches no type throws
        // here, so a misspelt contract can't pass.
        var data = contract.Answer switch
        {
            "-" => null,
            "Byte[]" => Samples.Bytes,
            "Object" => JsonConvert.DeserializeObject("""[1,{"any":true}]"""),
            _ => Samples.Of(typeof(UserApi).Assembly.GetType($"Brimvale.Http.Model.{contract.Answer}", throwOnError: true)!),
        };
        // Bytes go out raw and other data as JSON. An operation without data gets text that isn't
        // valid JSON, so trying to decode it would fail the test.
        var bytes = data as byte[]
            ?? Encoding.UTF8.GetBytes(data is null ? "not for a decoder" : JsonConvert.SerializeObject(data));
        peer.Respond = async context =>
        {
            // A status other than 200 and a header with two values show that the detailed form
            // passes on what the server sent, not defaults.
            context.Response.StatusCode = StatusCodes.Status201Created;
            context.Response.Headers["X-Trace"] = new(["a", "b"]);
            await context.Response.Body.WriteAsync(bytes);
        };
        return data;
    }

    private static void CheckRequest(Contract contract, Call call, Peer.Request request)
    {
        // The star marks an optional key and isn't part of its name. Optional keys are expected as
        // well, because Call gives them samples, and they must appear in the contract's order.
        var query = contract.QueryKeys.Select(key => key.TrimEnd('*')).Select(key => $"{key}={QueryTexts[call.TypeOf(key)]}");
        // Without query keys the interpolation leaves a bare question mark at the end, which is
        // trimmed: "/a?" becomes "/a".
        var target = $"{contract.Path}?{string.Join('&', query)}".TrimEnd('?');
        Assert.Equal($"{contract.Verb} {target}", request.Line);

        var body = call.Inputs.GetValueOrDefault("body");
        // The comparison with Samples.Bytes is by reference and works because the sampler hands
        // out that same array. A byte body is signed as its JSON text, the quoted Base64 "AP8K"
        // for 0, 255, 10, although the raw bytes are what is sent.
        var bodyText = body is null ? "" : body == Samples.Bytes ? "\"AP8K\"" : JsonConvert.SerializeObject(body);
        Assert.Equal(contract.Body, body?.GetType().Name ?? "-");
        Assert.Equal(body as byte[] ?? Encoding.UTF8.GetBytes(bodyText), request.Body);

        // Rebuilds what the signer in Peer.LoggedIn returns for device, path with query, time and
        // body text joined without separators. A change in their order or encoding makes this
        // differ.
        var signature = Convert.ToBase64String(Encoding.UTF8.GetBytes($"device{target}{Peer.ServerTime}{bodyText}"));
        var headers = new Dictionary<string, string?>
        {
            ["Accept"] = MediaType(contract.Answer),
            ["Content-Type"] = MediaType(contract.Body),
            ["Authorization"] = contract.Secured ? "Bearer t0ken" : null,
            ["x-req"] = contract is { Secured: true, Verb: "POST" } ? $"{Peer.ServerTime}.device.{signature}" : null,
        };
        // Entries with null are dropped and the rest must match exactly, so an unexpected extra
        // header fails as surely as a missing one.
        Assert.Equal(headers.Where(header => header.Value is not null).ToDictionary()!, request.Headers);

        static string? MediaType(string payload) =>
            payload switch { "-" => null, "Byte[]" => "application/octet-stream", _ => "application/json" };
    }

    private static void CheckAnswer(Contract contract, Call call, object? answer)
    {
        if (call.Method.Name == contract.Name)
        {
            // The plain form hands over the bare data. For an operation without data, the receiver
            // must not have been called at all.
            Assert.Equal(contract.Answer == "-" ? [] : [answer], call.Received);
            return;
        }

        // The response type is generic over its data, so dynamic reads its members without naming
        // each type. The header was sent as X-Trace and is looked up in lower case, which checks
        // that names are matched regardless of case.
        dynamic response = Assert.Single(call.Received)!;
        Assert.Equal(StatusCodes.Status201Created, (int)response.StatusCode);
        Assert.Equal(["a", "b"], (List<string>)response.Headers["x-trace"]);
        Assert.Equal(answer, (object?)response.Data);
    }

    private static List<Contract> ReadContracts()
    {
        var contracts = new List<Contract>();
        var endpoint = "";
        foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "operations.txt")))
        {
            // A line such as [UserApi] sets the endpoint for the operations below it, so lines
            // must follow their heading.
            if (line is ['[', .. var heading, ']'])
            {
                endpoint = heading;
            }
            else if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                is [not "#" and var name, var security, var verb, var target, var body, var answer])
            {
                // For example, "/a/b?x&y*" splits into the path "/a/b" and the keys "x" and "y*".
                // The star stays on the key here; Required needs it and CheckRequest strips it.
                var pieces = target.Split('?', '&');
                contracts.Add(new Contract(endpoint, name, security == "secured", verb, pieces[0], pieces[1..], body, answer));
            }
        }

        return contracts;
    }

    private sealed record Contract(
        string Endpoint, string Name, bool Secured, string Verb, string Path, string[] QueryKeys, string Body, string Answer)
    {
        /// <summary>
        /// The plain form comes first, and the test for missing parameters relies on that by taking
        /// element 0.
        /// </summary>
        public MethodInfo[] Forms => [Class.GetMethod(Name)!, Class.GetMethod($"{Name}WithHttpInfo")!];

        /// <summary>
        /// An operation with a body requires just "body"; otherwise the query keys without a star
        /// are required, in contract order.
        /// </summary>
        public string[] Required => Body == "-" ? [.. QueryKeys.Where(key => !key.EndsWith('*'))] : ["body"];

        private Type Class => typeof(UserApi).Assembly.GetType($"Brimvale.Http.Api.{Endpoint}", throwOnError: true)!;
    }

    /// <summary>One form of an operation with a sample for each input, and what its receiver was given.</summary>
    private sealed class Call(MethodInfo method)
    {
        public MethodInfo Method => method;

        /// <summary>
        /// Delegate parameters are left out on purpose, so that Start can recognise the receiver by
        /// its absence. Tests may set an entry to null but shouldn't remove it.
        /// </summary>
        public Dictionary<string, object?> Inputs { get; } = method.GetParameters()
            .Where(parameter => !parameter.ParameterType.IsAssignableTo(typeof(Delegate)))
            .ToDictionary(parameter => parameter.Name!, object? (parameter) => Samples.Of(parameter.ParameterType));

        public List<object?> Received { get; } = [];

        public Type TypeOf(string input) => method.GetParameters().Single(parameter => parameter.Name == input).ParameterType;

        public IEnumerator Start(Configuration configuration)
        {
            Action<object?> receiver = Received.Add;
            // A key that is present with null yields null, while a missing key yields the
            // receiver. One Action<object?> serves the differing receiver types because delegates
            // are contravariant over reference types.
            var arguments = method.GetParameters().Select(parameter => Inputs.GetValueOrDefault(parameter.Name!, receiver));
            return (IEnumerator)method.Invoke(Activator.CreateInstance(method.DeclaringType!, configuration), [.. arguments])!;
        }
    }
}
