using Google.Protobuf;
using Protos;

namespace Corvane.Tests.Platform.Account;

public sealed class AuthenticationMessageTests
{
    [Fact]
    public void Every_field_keeps_its_number_and_type_on_the_wire()
    {
        var bytes = ByteString.CopyFrom(0xFF);
        IMessage[] messages =
        [
            new AuthenticateArgs
            {
                Id = "i",
                SecurityToken = "s",
                AdditionalArgs = bytes,
            },
            new AuthenticateResponse
            {
                Code = "c",
                AdditionalPayload = bytes,
                Time = 7,
            },
            new CreateAccountArgs { AdditionalArgs = bytes },
            new CreateAccountResponse
            {
                Code = "c",
                Id = "i",
                SecurityToken = "s",
                AdditionalPayload = bytes,
                Time = 7,
            },
        ];

        Assert.Equal(
            [
                "protos.AuthenticateArgs 0A01691201731A01FF",
                "protos.AuthenticateResponse 0A01631201FF1807",
                "protos.CreateAccountArgs 0A01FF",
                "protos.CreateAccountResponse 0A01631201691A01732201FF2807",
            ],
            messages.Select(message => $"{message.Descriptor.FullName} {Convert.ToHexString(message.ToByteArray())}")
        );
    }
}
