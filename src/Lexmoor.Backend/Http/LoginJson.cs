using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>
/// The contracts of the logins' request and reply, made when the backend is built: every login reads the one and writes
/// the other, and a contract found by reflection reaches each member through it, a call and a box or two a member. The
/// names, the order and the values are those of <see cref="Json.Wire"/>, whose options they run under.
/// </summary>
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(AccountReply))]
internal sealed partial class LoginJson : JsonSerializerContext;
