global using Cloudpeak.Net.Client;
global using Cloudpeak.Net.Codec;
global using Cloudpeak.Net.Rows;
global using Cloudpeak.Net.Rpc;
global using Cloudpeak.Net.Runtime;
global using static Cloudpeak.Net.Tests.Wire;

// The networking runtime keeps its state in statics, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
