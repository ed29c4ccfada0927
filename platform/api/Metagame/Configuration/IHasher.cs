namespace Vellmar.Platform.Metagame.Configuration;

/// <summary>Tells the server which version of a document the client holds.</summary>
public interface IHasher
{
    string GenerateHash(byte[]? data);
}
