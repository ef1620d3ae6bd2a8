using System.Security.Cryptography;
using System.Text;

namespace Keltrava.Framework.Core.Utilities;

/// <summary>The digest with which ids are made anonymous and requests are signed.</summary>
public static class Digest
{
    /// <summary>The MD5 of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string CreateMD5(string stringToHash) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(stringToHash)));
}
