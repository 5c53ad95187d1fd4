/*
 * Rewrites a method's signature blob element by element, so that it means the same in the
 * profile's metadata as in its own assembly. CopyMethod takes the header and the counts, CopyType
 * descends into nested types by recursion, and CopyHandle replaces the type tokens, while the rest
 * keeps its value. The reader is passed by reference through the descent, so each case must
 * consume exactly what its element holds, or whatever follows is misread.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Lexmoor.ImageProfile;

/// <summary>Copies a method's signature from its assembly into the profile, its types referred to from there.</summary>
internal sealed class SignatureCopier(ProfileWriter profile, MetadataReader reader)
{
    public void CopyMethod(BlobReader from, BlobBuilder to)
    {
        var header = from.ReadByte();
        to.WriteByte(header);
        // The number of type parameters is there only under this flag; left unread, it would be
        // taken for the parameter count.
        if ((header & (byte)SignatureAttributes.Generic) != 0)
            to.WriteCompressedInteger(from.ReadCompressedInteger());
        var count = from.ReadCompressedInteger();
        to.WriteCompressedInteger(count);
        // The return type comes first and is not counted, hence one more turn: a static int
        // F(string) is 00 01 08 0E, with count 1 and two types.
        for (var i = 0; i <= count; i++)
            CopyType(ref from, to);
    }

    private void CopyType(ref BlobReader from, BlobBuilder to)
    {
        // Read as a raw byte because ReadSignatureTypeCode folds class and value type into one
        // code, and the copy must keep them apart.
        var code = (SignatureTypeCode)from.ReadByte();
        to.WriteByte((byte)code);
        switch (code)
        {
            case SignatureTypeCode.Pointer:
            case SignatureTypeCode.ByReference:
            case SignatureTypeCode.SZArray:
            case SignatureTypeCode.Pinned:
                CopyType(ref from, to);
                return;
            case (SignatureTypeCode)SignatureTypeKind.Class:
            case (SignatureTypeCode)SignatureTypeKind.ValueType:
                CopyHandle(ref from, to);
                return;
            case SignatureTypeCode.GenericTypeParameter:
            case SignatureTypeCode.GenericMethodParameter:
                to.WriteCompressedInteger(from.ReadCompressedInteger());
                return;
            case SignatureTypeCode.GenericTypeInstance:
                // The generic type itself, a class or value type byte with its token, precedes the
                // arguments.
                CopyType(ref from, to);
                var arguments = from.ReadCompressedInteger();
                to.WriteCompressedInteger(arguments);
                for (var i = 0; i < arguments; i++)
                    CopyType(ref from, to);
                return;
            case SignatureTypeCode.Array:
                CopyType(ref from, to);
                // The rank, then the counted sizes, then the counted lower bounds, which are
                // signed and so encoded differently.
                to.WriteCompressedInteger(from.ReadCompressedInteger());
                var sizes = from.ReadCompressedInteger();
                to.WriteCompressedInteger(sizes);
                for (var i = 0; i < sizes; i++)
                    to.WriteCompressedInteger(from.ReadCompressedInteger());
                var bounds = from.ReadCompressedInteger();
                to.WriteCompressedInteger(bounds);
                for (var i = 0; i < bounds; i++)
                    to.WriteCompressedSignedInteger(from.ReadCompressedSignedInteger());
                return;
            case SignatureTypeCode.RequiredModifier:
            case SignatureTypeCode.OptionalModifier:
                CopyHandle(ref from, to);
                // A modifier only prefixes the type it applies to, which still has to follow.
                CopyType(ref from, to);
                return;
            case SignatureTypeCode.Void:
            case SignatureTypeCode.TypedReference:
            case SignatureTypeCode.Object:
            case SignatureTypeCode.String:
            case SignatureTypeCode.IntPtr:
            case SignatureTypeCode.UIntPtr:
            case >= SignatureTypeCode.Boolean and <= SignatureTypeCode.Double:
                return;
            default:
                // Function pointers, among others, end here, with the bytes before them already
                // written.
                throw new NotSupportedException($"A signature holds a {code}.");
        }
    }

    /// <summary>
    /// A token is a row number in its own assembly's tables, so it is exchanged for the profile's
    /// reference to the same type.
    /// </summary>
    private void CopyHandle(ref BlobReader from, BlobBuilder to) =>
        to.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(profile.TypeReference(reader, from.ReadTypeHandle())));
}
