global using Cloudpeak.Net.Client;
global using Cloudpeak.Net.Codec;
global using Cloudpeak.Net.Rows;
global using Cloudpeak.Net.Rpc;
global using Cloudpeak.Net.Runtime;
global using Cloudpeak.Logging;
