/*
 * Turns an order catalogue into JSON and back through one shared set of settings, so both
 * directions agree on which members count. The contract resolver decides what is written. On
 * reading, the converter takes over at each task, because the class to build is known only from
 * the task's stored type.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace FreshCoat.Content;

/// <summary>The orders as the cache keeps them: what they are made of, without what a house in play adds to their tasks.</summary>
static class CatalogueJson
{
    /// <summary>
    /// An unknown member fails the read instead of being dropped, and text that looks like a date
    /// stays text.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new MadeOfOnly(),
        Converters = { new TaskOfItsType() },
        MissingMemberHandling = MissingMemberHandling.Error,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
    };

    public static string Write(OrdersStorage catalogue) => JsonConvert.SerializeObject(catalogue, Settings);

    /// <summary>
    /// Text that is just "null" parses to no object, hence the throw.
    /// </summary>
    public static OrdersStorage Read(string text) =>
        JsonConvert.DeserializeObject<OrdersStorage>(text, Settings) ?? throw new InvalidDataException("The file holds no orders.");

    /// <summary>What can be set, less a task's progress and target; and a task's type, which picks its class.</summary>
    sealed class MadeOfOnly : DefaultContractResolver
    {
        static readonly string[] InPlay = [nameof(OrderTaskData.progress), nameof(OrderTaskData.lastRaycastTargetObject)];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            var isTaskType = member.DeclaringType == typeof(OrderTaskData) && member.Name == nameof(OrderTaskData.type);
            // A read-only member is left out, the task's type stays even if read-only, and
            // progress is left out though writable.
            property.Ignored |= !(property.Writable || isTaskType) || (member.DeclaringType == typeof(OrderTaskData) && InPlay.Contains(member.Name));
            return property;
        }
    }

    sealed class TaskOfItsType : JsonConverter<OrderTaskData>
    {
        /// <summary>
        /// Tasks are written by the default path, so WriteJson is not reached.
        /// </summary>
        public override bool CanWrite => false;

        public override void WriteJson(JsonWriter writer, OrderTaskData? value, JsonSerializer serializer) => throw new NotSupportedException();

        public override OrderTaskData ReadJson(JsonReader reader, Type objectType, OrderTaskData? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            // Loading the whole task first lets its type stand anywhere among the fields.
            var record = JObject.Load(reader);
            var type = record.Property(nameof(OrderTaskData.type))?.Value.ToObject<OrderTaskData.Type>()
                ?? throw new InvalidDataException("A task has no type.");
            // The type has done its work in choosing the class, so Populate must not try to set
            // it.
            record.Remove(nameof(OrderTaskData.type));
            var task = OrderTaskData.Create(type);
            using var fields = record.CreateReader();
            // Populate fills the existing task without calling this converter for it again, where
            // Deserialize would recurse.
            serializer.Populate(fields, task);
            return task;
        }
    }
}
