/*
 * Builds a graph of dependencies between an assembly's namespaces from its metadata and IL,
 * without loading the assembly for execution. Read hands the file to a Reading, which first
 * registers the types under the root namespace and then collects the types each one uses; Use
 * turns those into edges between folders. Signatures are decoded through TypeSetProvider, which
 * reduces each to the type definitions it names. The finished graph holds only strings, and Cycles
 * and DescribeCycle work on its edges to find folders that depend on one another and to explain
 * how.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Hoshizora.Tests.Architecture;

/// <summary>
/// Which folder of an assembly uses which, read from its metadata: base types, interfaces, fields,
/// method and property signatures, locals, generic constraints and arguments, attributes, and every
/// type, method and field token in the method bodies' IL. A folder is a namespace below the root one.
/// </summary>
public sealed class FolderGraph
{
    /// <summary>Folder → folder → one example of "Type uses Type" for the edge.</summary>
    public SortedDictionary<string, SortedDictionary<string, string>> Edges { get; } = new(StringComparer.Ordinal);

    /// <summary>Folder → folder → every "Type uses Type" behind the edge.</summary>
    public SortedDictionary<string, SortedDictionary<string, SortedSet<string>>> Uses { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds folders without any edge too, whereas Edges and Uses have a key only for a folder that
    /// uses another.
    /// </summary>
    public SortedSet<string> Folders { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The metadata reader points into memory owned by the PEReader, so Run must finish before both
    /// are disposed. It does, as it collects everything eagerly into the graph.
    /// </summary>
    public static FolderGraph Read(string assemblyPath, string rootNamespace)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        return new Reading(pe, rootNamespace).Run();
    }

    /// <summary>
    /// With root "Hoshizora.Tests", "Hoshizora.Tests.Architecture.Fixture" loses its first 16
    /// characters and becomes "architecture/fixture". The namespace must be the root or start with
    /// the root and a dot, which Run checks before calling; other input would be cut in the wrong
    /// place or throw.
    /// </summary>
    public static string FolderOf(string @namespace, string rootNamespace) =>
        @namespace == rootNamespace ? "(root)" : @namespace[(rootNamespace.Length + 1)..].Replace('.', '/').ToLowerInvariant();

    /// <summary>
    /// Directions count separately, so two folders that use each other yield two entries.
    /// </summary>
    public IEnumerable<(string From, string To, string Example)> AllEdges() =>
        Edges.SelectMany(e => e.Value.Select(t => (e.Key, t.Key, t.Value)));

    /// <summary>The groups of folders that reach one another (Tarjan), each sorted, largest first.</summary>
    public List<List<string>> Cycles()
    {
        // index numbers folders in the order of their first visit; low is the smallest index a
        // folder is known to reach among those still on the stack.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<List<string>>();
        int next = 0;
        // Take a -> b, b -> a and b -> c. They get 0, 1 and 2; b sees a on the stack, so its low
        // drops to 0. c pops alone and is discarded, b returns without popping as its low differs
        // from its index, and a pops both as the group [a, b].
        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in Edges.TryGetValue(v, out var to) ? to.Keys : Enumerable.Empty<string>())
            {
                // An unvisited folder is explored first and passes its low back. A visited one
                // counts only while on the stack; once popped it belongs to a finished group and
                // cannot lead back here.
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Only the first-visited folder of a group keeps low equal to index; the others stay
            // on the stack for it to pop.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            // A lone folder is no cycle, and it cannot have an edge to itself because Use drops
            // uses within one folder.
            if (group.Count > 1) found.Add(group.Order(StringComparer.Ordinal).ToList());
        }
        foreach (var f in Folders) if (!index.ContainsKey(f)) Visit(f);
        // The sort is stable, so groups of equal size keep the order in which they were found,
        // which is repeatable because folders and edges are sorted.
        return found.OrderByDescending(g => g.Count).ToList();
    }

    /// <summary>One shortest way round a group of folders that reach one another, with what each step uses.</summary>
    public string DescribeCycle(IReadOnlyCollection<string> group)
    {
        // The search is breadth first, so the first edge back to this folder closes a shortest
        // cycle through it; a shorter one that avoids it is not looked for. An empty group throws
        // here.
        var start = group.First();
        // Maps each reached folder to the one it was reached from, and doubles as the record of
        // visited folders.
        var previous = new Dictionary<string, string>();
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var v = queue.Dequeue();
            foreach (var w in Edges.TryGetValue(v, out var to) ? to.Keys : Enumerable.Empty<string>())
            {
                // Leaving the group is pointless: a folder outside it cannot lead back in.
                if (!group.Contains(w)) continue;
                if (w == start)
                {
                    // The path is rebuilt backwards. For a -> b -> c -> a, v is c: the list grows
                    // to c, b, a, is reversed to a, b, c, and gets a again at the end, so that
                    // zipping it with itself shifted by one gives the three steps.
                    var path = new List<string> { v };
                    while (path[^1] != start) path.Add(previous[path[^1]]);
                    path.Reverse();
                    path.Add(start);
                    return string.Join("\n", path.Zip(path.Skip(1), (a, b) => $"  {a} -> {b} ({Edges[a][b]})"));
                }
                if (previous.ContainsKey(w) || w == start) continue;
                previous[w] = v;
                queue.Enqueue(w);
            }
        }
        // Reached when no edge inside the group leads back to its first folder, as for a group
        // that did not come from Cycles; the members are then simply listed.
        return "  " + string.Join(", ", group);
    }

    public override string ToString() =>
        string.Join("\n", Folders.Select(f => $"{f} -> {(Edges.TryGetValue(f, out var to) ? string.Join(", ", to.Keys) : "")}"));

    /// <summary>
    /// Holds the state of a single read. Its methods named Of... each turn one kind of metadata
    /// item into the type definitions it names, and leave filtering to Use.
    /// </summary>
    sealed class Reading(PEReader pe, string rootNamespace)
    {
        readonly MetadataReader _md = pe.GetMetadataReader();
        readonly FolderGraph _graph = new();
        /// <summary>
        /// Only types under the root namespace are entered, so a failed lookup in Use marks a type
        /// that is not part of the graph.
        /// </summary>
        readonly Dictionary<TypeDefinitionHandle, (string Folder, string Name)> _types = new();
        /// <summary>
        /// Keyed by the opcode's signed 16-bit value, so two-byte opcodes have negative keys:
        /// ldftn, 0xFE06, is stored as -506.
        /// </summary>
        static readonly Dictionary<short, OperandType> t_operands = typeof(OpCodes).GetFields()
            .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value, o => o.OperandType);

        /// <summary>
        /// Two passes are needed: Use looks up the target of each use in _types, so a type read
        /// before its target was registered would lose the edge.
        /// </summary>
        public FolderGraph Run()
        {
            foreach (var h in _md.TypeDefinitions)
            {
                // Metadata gives a nested type an empty namespace, so the climb goes to the
                // outermost type, whose namespace and name then stand for all types nested in it.
                var outer = h;
                while (_md.GetTypeDefinition(outer).GetDeclaringType() is { IsNil: false } d) outer = d;
                var ns = _md.GetString(_md.GetTypeDefinition(outer).Namespace);
                // The dot matters: with root "Hoshizora.Game", a namespace such as
                // "Hoshizora.GameTools" must not match.
                if (ns != rootNamespace && !ns.StartsWith(rootNamespace + ".", StringComparison.Ordinal)) continue;
                var folder = FolderOf(ns, rootNamespace);
                _types[h] = (folder, _md.GetString(_md.GetTypeDefinition(outer).Name));
                _graph.Folders.Add(folder);
            }
            foreach (var (h, (folder, name)) in _types) ReadType(h, folder, name);
            return _graph;
        }

        /// <summary>
        /// Records uses that cross from one folder to another. Types outside the root and types in
        /// the same folder are passed over, so callers may hand in duplicates and unrelated types
        /// freely.
        /// </summary>
        void Use(string folder, string name, IEnumerable<TypeDefinitionHandle> used)
        {
            foreach (var u in used)
            {
                if (!_types.TryGetValue(u, out var to) || to.Folder == folder) continue;
                if (!_graph.Edges.TryGetValue(folder, out var edges)) _graph.Edges[folder] = edges = new(StringComparer.Ordinal);
                var use = $"{name} uses {to.Name}";
                // TryAdd keeps the first use met as the edge's example; the complete set goes into
                // Uses below.
                edges.TryAdd(to.Folder, use);
                if (!_graph.Uses.TryGetValue(folder, out var uses)) _graph.Uses[folder] = uses = new(StringComparer.Ordinal);
                if (!uses.TryGetValue(to.Folder, out var set)) uses[to.Folder] = set = new(StringComparer.Ordinal);
                set.Add(use);
            }
        }

        void ReadType(TypeDefinitionHandle h, string folder, string name)
        {
            var t = _md.GetTypeDefinition(h);
            var used = new List<TypeDefinitionHandle>();
            if (!t.BaseType.IsNil) used.AddRange(OfType(t.BaseType));
            foreach (var i in t.GetInterfaceImplementations()) used.AddRange(OfType(_md.GetInterfaceImplementation(i).Interface));
            foreach (var p in t.GetGenericParameters()) used.AddRange(OfConstraints(p));
            used.AddRange(OfAttributes(t.GetCustomAttributes()));
            foreach (var f in t.GetFields())
            {
                var field = _md.GetFieldDefinition(f);
                used.AddRange(field.DecodeSignature(Provider, null));
                used.AddRange(OfAttributes(field.GetCustomAttributes()));
            }
            // In a property signature the return type is the property's type. An indexer's
            // parameters are picked up from its accessor methods.
            foreach (var p in t.GetProperties()) used.AddRange(_md.GetPropertyDefinition(p).DecodeSignature(Provider, null).ReturnType);
            foreach (var e in t.GetEvents()) used.AddRange(OfType(_md.GetEventDefinition(e).Type));
            foreach (var m in t.GetMethods()) used.AddRange(OfMethod(m));
            Use(folder, name, used);
        }

        /// <summary>
        /// Runs lazily while ReadType adds its results to the list, so signature, constraints,
        /// attributes, locals and IL are decoded in that order.
        /// </summary>
        IEnumerable<TypeDefinitionHandle> OfMethod(MethodDefinitionHandle h)
        {
            var m = _md.GetMethodDefinition(h);
            var sig = m.DecodeSignature(Provider, null);
            foreach (var u in sig.ReturnType.Concat(sig.ParameterTypes.SelectMany(p => p))) yield return u;
            foreach (var p in m.GetGenericParameters()) foreach (var u in OfConstraints(p)) yield return u;
            foreach (var u in OfAttributes(m.GetCustomAttributes())) yield return u;
            // An address of zero means there is no IL body, as for abstract and interface methods.
            if (m.RelativeVirtualAddress == 0) yield break;
            var body = pe.GetMethodBody(m.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                foreach (var local in _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(Provider, null))
                    foreach (var u in local) yield return u;
            foreach (var token in Tokens(body.GetILReader()))
                foreach (var u in OfToken(token)) yield return u;
        }

        /// <summary>The metadata tokens of the IL, walked opcode by opcode.</summary>
        static List<int> Tokens(BlobReader il)
        {
            // Each operand must be skipped by its exact size; one wrong step would make operand
            // bytes read as opcodes from there on.
            var tokens = new List<int>();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                // 0xFE announces a two-byte opcode. The cast wraps to the same negative value that
                // keys t_operands.
                if (code == 0xFE) code = (short)(0xFE00 | il.ReadByte());
                switch (t_operands[code])
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.Offset += 1; break;
                    case OperandType.InlineVar: il.Offset += 2; break;
                    case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                    case OperandType.InlineSwitch:
                        // A switch stores its target count and then a 4-byte offset for each: with
                        // 3 targets, 4 bytes are read and 12 skipped.
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        tokens.Add(il.ReadInt32()); break;
                    // The remaining kinds take 4 bytes, such as long branches, 32-bit integers,
                    // 32-bit floats and string tokens.
                    default: il.Offset += 4; break;
                }
            }
            return tokens;
        }

        /// <summary>
        /// Resolves a token to types. For a field or method defined in this assembly only the
        /// declaring type counts; the types in its signature are recorded when that declaring type
        /// is read itself.
        /// </summary>
        IEnumerable<TypeDefinitionHandle> OfToken(int token)
        {
            var handle = MetadataTokens.EntityHandle(token);
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification: return OfType(handle);
                case HandleKind.FieldDefinition: return [_md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()];
                case HandleKind.MethodDefinition: return [_md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()];
                // Covers members of generic instantiations and of types in other assemblies, where
                // the signature is worth reading as well as the owner.
                case HandleKind.MemberReference: return OfMemberReference((MemberReferenceHandle)handle);
                case HandleKind.MethodSpecification:
                    // A generic method with its type arguments: the method itself, and every type it is given.
                    var generic = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // The inner method is a definition or a member reference, so the recursion
                    // goes one level deep.
                    return OfToken(MetadataTokens.GetToken(generic.Method)).Concat(generic.DecodeSignature(Provider, null).SelectMany(a => a));
                default: return [];
            }
        }

        IEnumerable<TypeDefinitionHandle> OfMemberReference(MemberReferenceHandle h)
        {
            var r = _md.GetMemberReference(h);
            // The owner alone may matter: for a call on List<Item>, the parent is a type
            // specification that names Item as its argument.
            var owner = r.Parent.Kind switch
            {
                HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification => OfType(r.Parent),
                HandleKind.MethodDefinition => [_md.GetMethodDefinition((MethodDefinitionHandle)r.Parent).GetDeclaringType()],
                _ => [],
            };
            // The signature blob must be decoded as the kind it is, since a field's and a method's
            // are laid out differently.
            var signature = r.GetKind() == MemberReferenceKind.Field
                ? r.DecodeFieldSignature(Provider, null)
                : r.DecodeMethodSignature(Provider, null) is var m ? m.ReturnType.Concat(m.ParameterTypes.SelectMany(p => p)).ToImmutableArray() : [];
            return owner.Concat(signature);
        }

        /// <summary>
        /// A type reference normally points into another assembly and so yields nothing, but a type
        /// specification is decoded because an outside generic can carry the assembly's own types
        /// as arguments.
        /// </summary>
        IEnumerable<TypeDefinitionHandle> OfType(EntityHandle h) => h.Kind switch
        {
            HandleKind.TypeDefinition => [(TypeDefinitionHandle)h],
            HandleKind.TypeSpecification => _md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(Provider, null),
            _ => [],
        };

        IEnumerable<TypeDefinitionHandle> OfConstraints(GenericParameterHandle p) =>
            _md.GetGenericParameter(p).GetConstraints().SelectMany(c => OfType(_md.GetGenericParameterConstraint(c).Type));

        /// <summary>
        /// An attribute is found through its constructor: one defined here gives the declaring
        /// type, and one from elsewhere gives whatever own types its owner and signature name.
        /// </summary>
        IEnumerable<TypeDefinitionHandle> OfAttributes(CustomAttributeHandleCollection attributes) =>
            attributes.SelectMany(a => OfToken(MetadataTokens.GetToken(_md.GetCustomAttribute(a).Constructor)));

        TypeSetProvider Provider => new();
    }

    /// <summary>Decodes a signature into the assembly's own types it names.</summary>
    sealed class TypeSetProvider : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        /// <summary>
        /// Stands for anything that names no type of this assembly: primitives, outside types and
        /// generic parameters.
        /// </summary>
        static readonly ImmutableArray<TypeDefinitionHandle> t_none = [];
        /// <summary>
        /// Arrays, pointers, references and pinned locals add nothing themselves, so Item[] counts
        /// as Item.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            signature.ReturnType.AddRange(signature.ParameterTypes.SelectMany(p => p));
        /// <summary>
        /// For List&lt;Item&gt; the generic type gives nothing and the argument gives Item, so the
        /// result is Item alone.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            genericType.AddRange(typeArguments.SelectMany(a => a));
        /// <summary>
        /// A generic parameter names no type by itself, and its constraints are read separately by
        /// OfConstraints. That is why a null generic context is enough throughout.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => t_none;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => t_none;
        /// <summary>
        /// Only the type underneath counts; the modifier, such as the one that marks a volatile
        /// field, is dropped.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => t_none;
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// The sole source of handles: every other method here passes them on, joins them or
        /// returns none.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => t_none;
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
