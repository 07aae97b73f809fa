global using Cloudpeak.Logging;
